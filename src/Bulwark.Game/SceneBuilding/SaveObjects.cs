using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The save manager, a root object of its own so it can outlive a reload, and the HUD's warning for while progress
/// cannot be saved: a strip just above the rampart's edge, clear of the top bar, the tutorial panel and the fall
/// banner, and see-through for presses.
/// </summary>
public static class SaveObjects
{
    public const string NotSavingWarningName = "NotSavingWarning";
    public const string NotSavingText = "Progress is not being saved";

    public static SaveGameManager Build(Canvas hud, TurretRow turrets)
    {
        const float height = 64f;
        float edge = (GameScene.HalfHeight - FieldObjects.EdgeY) * Canvas.ReferenceHeight / (2f * GameScene.HalfHeight);
        var plate = Ui.Panel(hud.Transform, NotSavingWarningName, Anchor.TopCenter, new Vector2(0f, edge - height - 24f), new Vector2(720f, height),
            Palette.Danger with { A = 0.85f });
        plate.RaycastTarget = false; // a notice, not a control: presses go through to the field
        Ui.Label(plate.Transform, "Text", NotSavingText, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 36f, Palette.Text).Bold = true;
        plate.GameObject.SetActive(false);

        var manager = new GameObject("SaveGameManager").AddComponent<SaveGameManager>();
        manager.Configure(turrets[TurretType.MachineGun], turrets[TurretType.Shotgun], turrets[TurretType.Sniper],
            turrets[TurretType.MissileLauncher], turrets[TurretType.Laser], plate.GameObject);
        return manager;
    }
}
