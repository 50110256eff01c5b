using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems.Save;

/// <summary>
/// Decides what a save holds and where a load puts it back: loads once before anything reads the statistics or the
/// wave, saves at the end of every wave and when the player leaves, and deletes the save to start over. One manager
/// lives for the whole run; after a reload it works on the new scene's turrets and warning.
/// </summary>
[ExecutionOrder(ExecutionRanks.SaveGameManager)]
public sealed class SaveGameManager : Component
{
    private SavedTurrets _turrets = null!;
    private GameObject? _notSavingWarning;
    private bool _loaded;

    // False while a damaged save could not be moved aside: writing would destroy the only copy of it.
    private bool _mayReplaceSave = true;

    public static SaveGameManager Instance { get; private set; } = null!;

    /// <summary>True while the last attempt to save failed; the warning on screen says so.</summary>
    public bool IsSaveFailing { get; private set; }

    /// <summary>Whether the start-up load found a saved game (a restart, not a new game).</summary>
    public bool HasLoadedGame { get; private set; }

    /// <summary>Raised after every save that reached the disk; a failed one shows the warning instead.</summary>
    public event Action? OnGameSaved;

    /// <summary>
    /// Raised at every save refused to keep a damaged save file that could not be moved aside: the folder itself may
    /// still take the other files.
    /// </summary>
    public event Action? OnSaveRefused;

    /// <summary>Raised when the save is deleted, before the scene is built afresh for the new game.</summary>
    public event Action? OnSaveDeleted;

    /// <summary>Authored: the five turrets of the scene and the warning shown while progress is not being saved.</summary>
    public void Configure(SavedTurrets turrets, GameObject? notSavingWarning)
    {
        _turrets = turrets;
        _notSavingWarning = notSavingWarning;
    }

    protected override void Awake()
    {
        if (Instance.Exists())
        {
            // A reloaded scene brings its own manager: the surviving one takes over its scene's objects.
            Instance.Configure(_turrets, _notSavingWarning);
            Instance.ShowWarning();
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        ShowWarning();
        LoadGame();
    }

    /// <summary>Saves the wave to play next, the coins, the base and every turret. Called at the end of each wave.</summary>
    public void SaveGame() => Save(WaveManager.Instance.GetCurrentWaveIndex());

    public void LoadGame()
    {
        _loaded = true;
        var data = SaveGameToFile.LoadGameDataFromFile(out _mayReplaceSave);
        // Known from the start: no save of this run can be written, and the player should see that now.
        if (!_mayReplaceSave)
        {
            IsSaveFailing = true;
            ShowWarning();
        }
        if (data is null) return;
        HasLoadedGame = true;
        _turrets.MachineGun.SavedStats = LoadDataDTOs.CreateTurretStatsInstance(data.MachineGunTurretInfoDTO, data.MachineGunTurretBaseInfoDTO);
        _turrets.Shotgun.SavedStats = LoadDataDTOs.CreateTurretStatsInstance(data.ShotgunTurretInfoDTO, data.ShotgunTurretBaseInfoDTO);
        _turrets.Sniper.SavedStats = LoadDataDTOs.CreateTurretStatsInstance(data.SniperTurretInfoDTO, data.SniperTurretBaseInfoDTO);
        _turrets.MissileLauncher.SavedStats = LoadDataDTOs.CreateTurretStatsInstance(data.MissileLauncherTurretInfoDTO, data.MissileLauncherTurretBaseInfoDTO);
        _turrets.Laser.SavedStats = LoadDataDTOs.CreateTurretStatsInstance(data.LaserTurretInfoDTO, data.LaserTurretBaseInfoDTO);
        PlayerBaseManager.Instance.LoadPlayerBase(LoadDataDTOs.CreatePlayerBaseSO(data.PlayerInfoDTO));
        GameManager.Instance.LoadMoney(data.GameDataDTO.Money);
        WaveManager.Instance.LoadWave(data.GameDataDTO.WaveNumber);
    }

    /// <summary>Deletes the save and starts a new game: base, money and waves reset, the scene built afresh.</summary>
    public void DeleteSave()
    {
        SaveGameToFile.DeleteSaveGameFile();
        _mayReplaceSave = true;
        OnSaveDeleted?.Invoke();
        PlayerBaseManager.Instance.ResetPlayerBase();
        GameManager.Instance.ResetGame();
        WaveManager.Instance.ResetWave();
        GameObject.Scene.RequestReload();
    }

    // Leaving mid-wave keeps that wave as the next to play. Right after a fall on one of the first ten waves the
    // number stands at 0 until the cycle moves on to wave 1, which is what the player comes back to.
    protected override void OnApplicationQuit()
    {
        if (_loaded) Save(Math.Max(1, WaveManager.Instance.GetCurrentWaveIndex()));
    }

    private void Save(int waveNumber)
    {
        // A run without a data folder (a benchmark, a simulation) keeps nothing by design; that is no failure.
        if (PersistentData.Storage is null) return;
        bool saved = false;
        if (_mayReplaceSave)
        {
            var data = new GameData(
                SaveDataDTOs.CreateGameDataDTO(waveNumber, GameManager.Instance.Money),
                SaveDataDTOs.CreatePlayerInfoDTO(PlayerBaseManager.Instance.Info),
                SaveDataDTOs.CreateTurretInfoDTO(_turrets.MachineGun.GetStats()),
                SaveDataDTOs.CreateTurretBaseInfoDTO(_turrets.MachineGun.GetStats()),
                SaveDataDTOs.CreateTurretInfoDTO(_turrets.Shotgun.GetStats()),
                SaveDataDTOs.CreateTurretBaseInfoDTO(_turrets.Shotgun.GetStats()),
                SaveDataDTOs.CreateTurretInfoDTO(_turrets.Sniper.GetStats()),
                SaveDataDTOs.CreateTurretBaseInfoDTO(_turrets.Sniper.GetStats()),
                SaveDataDTOs.CreateTurretInfoDTO(_turrets.MissileLauncher.GetStats()),
                SaveDataDTOs.CreateTurretBaseInfoDTO(_turrets.MissileLauncher.GetStats()),
                SaveDataDTOs.CreateTurretInfoDTO(_turrets.Laser.GetStats()),
                SaveDataDTOs.CreateTurretBaseInfoDTO(_turrets.Laser.GetStats()));
            saved = SaveGameToFile.SaveGameDataToFile(data);
        }
        else
        {
            Log.Error("Game not saved: the damaged save file could not be moved aside, and saving would overwrite it");
            OnSaveRefused?.Invoke();
        }
        IsSaveFailing = !saved;
        ShowWarning();
        if (saved) OnGameSaved?.Invoke();
    }

    private void ShowWarning()
    {
        if (_notSavingWarning.Exists()) _notSavingWarning!.SetActive(IsSaveFailing);
    }
}
