using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems.Profile;

/// <summary>
/// Keeps the player's profile (statistics, the offline-earnings switch and its inputs) for the whole run: read from
/// profile.json when the first scene is created, kept across scene reloads, written with every save of the game (the
/// statistics even when the game file is held back). Without a data folder the profile lives in memory only.
/// </summary>
[ExecutionOrder(ExecutionRanks.ProfileManager)]
public sealed class ProfileManager : Component
{
    private ProfileFile? _file;
    private TimeProvider _clock = TimeProvider.System;

    public static ProfileManager Instance { get; private set; } = null!;

    public PlayerProfile Profile { get; private set; } = new();

    /// <summary>The income of the last minutes of play, carried on from the profile and stored with every save.</summary>
    public IncomeWindow Income { get; } = new();

    /// <summary>Set once the start of this run has been checked for time away, so a reload never pays again.</summary>
    public bool TimeAwaySettled { get; set; }

    /// <summary>The system clock, or a test's.</summary>
    public TimeProvider Clock => _clock;

    /// <summary>Set by the scene builder.</summary>
    public void Configure(TimeProvider clock) => _clock = clock;

    protected override void Awake()
    {
        if (Instance.Exists())
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        if (PersistentData.Storage is not { } storage) return;
        _file = new ProfileFile(storage, _clock);
        Profile = _file.Load();
        Income.Seed(Profile.RecentIncomeSeconds, Profile.RecentIncomeCoins);
    }

    // Both managers last the whole run, so this one subscription serves every scene.
    protected override void Start()
    {
        SaveGameManager.Instance.OnGameSaved += OnGameSaved;
        SaveGameManager.Instance.OnSaveDeleted += OnSaveDeleted;
        SaveGameManager.Instance.OnSaveRefused += OnSaveRefused;
    }

    protected override void OnDestroy()
    {
        if (Instance != this || !SaveGameManager.Instance.Exists()) return;
        SaveGameManager.Instance.OnGameSaved -= OnGameSaved;
        SaveGameManager.Instance.OnSaveDeleted -= OnSaveDeleted;
        SaveGameManager.Instance.OnSaveRefused -= OnSaveRefused;
    }

    /// <summary>Every save of the game is a save of the profile, stamped with the time it happened.</summary>
    private void OnGameSaved()
    {
        Profile.LastSavedUtc = _clock.GetUtcNow();
        Profile.RecentIncomeSeconds = Income.Seconds;
        Profile.RecentIncomeCoins = Income.Coins;
        Save();
    }

    /// <summary>
    /// A game save refused to keep a damaged file still keeps the statistics, which live in their own file; the time
    /// and income of the last save stay those of the game file that is really there.
    /// </summary>
    private void OnSaveRefused() => Save();

    /// <summary>
    /// The new game after a delete has earned nothing: the old game's income must not pay it for time away, so the
    /// window starts empty and the time away counts from now.
    /// </summary>
    private void OnSaveDeleted()
    {
        Income.Clear();
        Profile.RecentIncomeSeconds = 0;
        Profile.RecentIncomeCoins = 0;
        Profile.LastSavedUtc = _clock.GetUtcNow();
        Save();
    }

    /// <summary>Writes the profile; false (with an error in the log) when it could not be written.</summary>
    public bool Save() => _file?.Save(Profile) ?? false;

    /// <summary>Starts the statistics again from empty and writes that at once.</summary>
    public void ClearStatistics()
    {
        Profile.Statistics = new PlayStatistics();
        Save();
    }
}
