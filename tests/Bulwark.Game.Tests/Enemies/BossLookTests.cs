/*
 * Plays waves 5 and 10 under six seeds each and follows a boss until it can attack, checking frame
 * by frame that its body stays within the camera's width and its bar above the body.
 */
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Rendering;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Enemies;

/// <summary>
/// Scene tests share one collection, so xUnit does not run them in parallel; they work on global
/// state such as WaveManager.Instance.
/// </summary>
[Collection("Scene")]
public sealed class BossLookTests
{
    public static TheoryData<int, int> WavesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        foreach (int wave in new[] { 5, 10 })
            for (int seed = 1; seed <= 6; seed++) data.Add(wave, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(WavesAndSeeds))]
    public void A_boss_walks_wholly_inside_the_field_outlined_with_its_bar_above_its_body(int wave, int seed)
    {
        using var run = new GameSceneRun(EnemyField.Content(), seed);
        WaveManager.Instance.LoadWave(wave);
        run.Frames(1);
        run.RunUntil("a boss on the field", () => EnemyField.Alive().Exists(e => e.activeBoss), 20f);
        var boss = EnemyField.Alive().Find(e => e.activeBoss)!;
        var body = EnemyField.Body(boss).Transform;
        var bar = body.Find("HealthBar")!;
        // This is the right edge of the view. The left edge is taken as its negative, which holds
        // while the camera is centred on x = 0.
        float fieldHalfWidth = Camera.Main!.ViewportToWorldPoint(new Vector3(1f, 0f, 0f)).X;
        Assert.True(body.Find(Enemy.OutlineName)!.GameObject.ActiveSelf, "no outline on the boss");

        int frames = 0;
        // Stops after 60 × 30 = 1800 frames, so a boss that never arrives fails the last assert
        // instead of hanging the test.
        while (!boss.CanAttack && frames++ < 60 * 30)
        {
            float half = boss.BodyHalfWidth;
            float x = body.Position.X;
            Assert.True(x - half >= -fieldHalfWidth - 1e-3f && x + half <= fieldHalfWidth + 1e-3f,
                $"body from {x - half:F2} to {x + half:F2} leaves the field (±{fieldHalfWidth:F2})");
            Assert.True(bar.Position.Y > body.Position.Y + half, "the bar is not above the body");
            run.Frames(1);
        }
        Assert.True(boss.CanAttack, "the boss never reached its line");

    }
}
