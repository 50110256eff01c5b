using System.Globalization;
using Assets.Scripts.Enemies;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>
/// Logs, after every other step of the frame, where the live enemy nearest the base stands in the window: its body's
/// centre and the middle of its bar's left end, with the share of the bar filled and the body's colour, worked out
/// from its objects. A window test then looks at those pixels in the last frame's screenshot. The damage numbers are
/// turned off, so that none floats over the enemy.
/// </summary>
[ExecutionOrder(int.MaxValue)]
public sealed class EnemyProbe : Component
{
    public const string Line = "Probe: enemy ";

    public static void Add() => new GameObject("Enemy probe").AddComponent<EnemyProbe>();

    protected override void Start() => SettingsManager.Instance.ShouldShowPopups(false);

    protected override void Update()
    {
        if (Camera.Main is not { } camera || !EnemySpawner.Instance.Exists()) return;
        Enemy? nearest = null;
        var alive = EnemySpawner.Instance.LiveEnemies;
        for (int i = 0; i < alive.Count; i++)
            if (nearest is null || alive[i].Transform.Position.Y < nearest.Transform.Position.Y) nearest = alive[i];
        if (nearest is null) return;
        var body = nearest.Transform.Find(Enemy.BodyName)!;
        var bar = body.Find("HealthBar")!.GameObject.GetComponent<Canvas>()!;
        var slider = bar.GameObject.GetComponentInChildren<Slider>()!;
        var colour = body.GameObject.GetComponent<SpriteRenderer>()!.Color;
        var centre = camera.WorldToScreenPoint(body.Position);
        var barEnd = camera.WorldToScreenPoint(bar.CanvasToWorld(new System.Numerics.Vector2(0f, bar.Size.Y / 2f)));
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Line}{centre.X:F1} {centre.Y:F1} {barEnd.X:F1} {barEnd.Y:F1} {slider.NormalizedValue:F3} {colour.R:F3} {colour.G:F3} {colour.B:F3}"));
    }
}
