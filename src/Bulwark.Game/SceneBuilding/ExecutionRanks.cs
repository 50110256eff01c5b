namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// Ranks of the start and per-frame passes (lower first; ties by creation). Every manager registers its Instance on
/// creation, before any of these run. The order of the start steps is what the game relies on:
/// settings and audio first; the save is loaded before the turrets build their statistics and before the wave cycle
/// starts; the HUD, the enemy mover and the unlock controls subscribe before the wave manager announces wave 1, which
/// it does in its own start step — so it goes last. The upgrade buttons and the unlock controls read the statistics
/// the turrets build in their start step, so they follow the turrets; the panel's tabs hide the other pages only
/// after every control on them has started. The pay for time away is saved at once, so it waits for the turrets'
/// statistics and for the HUD to listen to the money, and the "Saved" mark listens before it. Per frame: the speed
/// bonus, then the base's regeneration, then enemies walk and attack, then the turrets aim and fire at the enemies' new
/// positions.
/// </summary>
public static class ExecutionRanks
{
    public const int SettingsManager = -100;
    public const int ProfileManager = -95;
    public const int AudioManager = -90;
    public const int SaveGameManager = -80;
    public const int GameManager = -70;
    public const int PlayerBaseManager = -60;
    public const int GridManager = -50;
    public const int EnemySpawner = -40;
    public const int UIManager = -30;
    public const int StatisticsTracker = -29;
    public const int HealthBarUI = -25;
    public const int EnemyManager = -20;
    public const int GameTutorialManager = -12;
    public const int Turret = -10;
    public const int TurretUpgradeManager = -8;
    public const int UpgradeButton = -5;
    public const int TurretUnlockRequirement = -4;
    public const int GameSpeedManager = -3;
    public const int SavedMark = -3;
    public const int WelcomeBack = -2;
    public const int UpgradePanelTabs = -1;
    public const int WaveManager = 100;
}
