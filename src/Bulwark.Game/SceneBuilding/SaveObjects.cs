using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The save manager, a root object of its own so it can outlive a reload, and the HUD's warning for while progress
/// cannot be saved: a band just under the top bar, which the tutorial panel leaves free, see-through for presses.
/// </summary>
public static class SaveObjects
{
    public const string NotSavingWarningName = "NotSavingWarning";
    public const string NotSavingText = "Progress is not being saved";

    /// <summary>Where the warning sits under the top bar, in canvas pixels; overlays below it leave it this band.</summary>
    public const float WarningTop = HudObjects.TopBarHeight + 8f;
    public const float WarningHeight = 70f;

    public static SaveGameManager Build(Canvas hud, TurretRow turrets)
    {
        var plate = Ui.Panel(hud.Transform, NotSavingWarningName, Anchor.TopCenter, new Vector2(0f, WarningTop), new Vector2(760f, WarningHeight),
            Palette.Danger);
        plate.RaycastTarget = false; // a notice, not a control: presses go through to the field
        Ui.Label(plate.Transform, "Text", NotSavingText, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 40f, Palette.Text).Bold = true;
        plate.GameObject.SetActive(false);

        var manager = new GameObject("SaveGameManager").AddComponent<SaveGameManager>();
        var saved = new SavedTurrets
        {
            MachineGun = turrets[TurretType.MachineGun],
            Shotgun = turrets[TurretType.Shotgun],
            Sniper = turrets[TurretType.Sniper],
            MissileLauncher = turrets[TurretType.MissileLauncher],
            Laser = turrets[TurretType.Laser],
        };
        manager.Configure(saved, plate.GameObject);
        return manager;
    }
}
