using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems;

/// <summary>
/// The first-run tutorial over the live game: each step waits for its start condition, then types its instruction and
/// shows its pointer or highlight until its completion condition holds. Conditions are checked only when one of five
/// game events fires, and one event moves the tutorial by one step at most. Finishing (or skipping) writes
/// "Tutorial_Completed" = 1 to the preferences at once, so later runs start without it.
/// </summary>
[ExecutionOrder(ExecutionRanks.GameTutorialManager)]
public sealed class GameTutorialManager : Component
{
    public const string CompletedKey = "Tutorial_Completed";

    public GameObject tutorialPanel = null!;
    public TypingText typingText = null!;
    public List<TutorialStep> tutorialSteps = [];

    private int _currentStep = 0;
    private bool _tutorialRunning = false;
    private bool _waitingToStartStep = true;
    private GameObject? _lastActiveObject;
    private ulong _lastKnownMoney = 0;

    private PreferencesStore _preferences = null!;
    private Button? _skipButton;

    // The managers subscribed to: a reload may register new ones before this one is destroyed.
    private GameManager? _game;
    private PlayerBaseManager? _playerBase;
    private WaveManager? _waves;

    /// <summary>Index of the step shown or awaited.</summary>
    public int CurrentStep => _currentStep;

    public bool IsRunning => _tutorialRunning;

    /// <summary>Authored references, set by the scene builder; the preferences are the run's store.</summary>
    public void Configure(GameObject panel, TypingText typing, List<TutorialStep> steps, PreferencesStore preferences, Button? skipButton)
    {
        tutorialPanel = panel;
        typingText = typing;
        tutorialSteps = steps;
        _preferences = preferences;
        _skipButton = skipButton;
    }

    protected override void Start()
    {
        if (_skipButton is not null) _skipButton.OnClick += SkipTutorial;
        if (tutorialSteps is null || tutorialSteps.Count == 0) return;
        if (_preferences.GetInt(CompletedKey, 0) == 1)
        {
            tutorialPanel.SetActive(false);
            return;
        }
        _tutorialRunning = true;
        tutorialPanel.SetActive(true);
        _waitingToStartStep = true;
        SubscribeToEvents();
        Log.Info("Tutorial started!");
    }

    protected override void OnDestroy()
    {
        UnsubscribeFromEvents();
        if (_skipButton is not null) _skipButton.OnClick -= SkipTutorial;
    }

    /// <summary>
    /// Runs the tutorial again from its first step, which shows at the next event. Handlers already on the events are
    /// taken off first, so a restart while running never answers one event twice.
    /// </summary>
    public void RestartTutorialForDebug()
    {
        // Written at once: the next start shows the tutorial again too, whatever else saves the preferences later.
        _preferences.SetInt(CompletedKey, 0);
        _preferences.Save();
        _currentStep = 0;
        _tutorialRunning = true;
        _waitingToStartStep = true;
        UnsubscribeFromEvents();
        SubscribeToEvents();
    }

    /// <summary>The panel's skip control: the tutorial counts as completed at once.</summary>
    private void SkipTutorial()
    {
        if (!_tutorialRunning) return;
        AudioManager.Instance.PlayClick();
        CompleteTutorial();
    }

    private void SubscribeToEvents()
    {
        _game = GameManager.Instance;
        _playerBase = PlayerBaseManager.Instance;
        _waves = WaveManager.Instance;
        GameManager.OnSpdBonusChanged += OnGameEventTriggered;
        _playerBase.OnHealthChanged += OnHealthChanged;
        _waves.OnWaveStarted += OnWaveStarted;
        _game.OnMoneyChanged += OnMoneyChanged;
        _playerBase.OnMaxHealthChanged += OnMaxHealthChanged;
    }

    private void UnsubscribeFromEvents()
    {
        GameManager.OnSpdBonusChanged -= OnGameEventTriggered;
        if (_playerBase is not null)
        {
            _playerBase.OnHealthChanged -= OnHealthChanged;
            _playerBase.OnMaxHealthChanged -= OnMaxHealthChanged;
        }
        if (_waves is not null) _waves.OnWaveStarted -= OnWaveStarted;
        if (_game is not null) _game.OnMoneyChanged -= OnMoneyChanged;
    }

    private void OnGameEventTriggered(float _) => TryAdvanceTutorial();

    private void OnHealthChanged(float current, float max) => TryAdvanceTutorial();

    private void OnWaveStarted(object? sender, OnWaveStartedEventArgs e) => TryAdvanceTutorial();

    private void OnMoneyChanged(ulong currentMoney)
    {
        TryAdvanceTutorial();
        _lastKnownMoney = currentMoney;
    }

    private void OnMaxHealthChanged(float maxHealth, float current) => TryAdvanceTutorial();

    private void TryAdvanceTutorial()
    {
        if (!_tutorialRunning || _currentStep >= tutorialSteps.Count) return;
        var step = tutorialSteps[_currentStep];
        if (_waitingToStartStep)
        {
            if (!CheckCondition(step.startCondition, step.startThreshold)) return;
            ShowStep(_currentStep);
            _waitingToStartStep = false;
            return;
        }
        if (!CheckCondition(step.completeCondition, step.completeThreshold)) return;

        _currentStep++;
        if (_currentStep == tutorialSteps.Count)
        {
            CompleteTutorial();
            return;
        }
        var next = tutorialSteps[_currentStep];
        if (CheckCondition(next.startCondition, next.startThreshold))
        {
            ShowStep(_currentStep);
            _waitingToStartStep = false;
            return;
        }
        tutorialPanel.SetActive(false);
        _lastActiveObject?.SetActive(false);
        _waitingToStartStep = true;
    }

    private bool CheckCondition(TutorialConditionType condition, float threshold)
    {
        var game = _game ?? GameManager.Instance;
        var playerBase = _playerBase ?? PlayerBaseManager.Instance;
        return condition switch
        {
            TutorialConditionType.SpdBonusAbove => game.SpdBonus >= threshold,
            TutorialConditionType.HealthBelow => playerBase.CurrentHealth < threshold,
            TutorialConditionType.MaxHealthAbove => playerBase.MaxHealth > threshold,
            TutorialConditionType.HealthAbove => playerBase.CurrentHealth > threshold,
            TutorialConditionType.WaveReached => (_waves ?? WaveManager.Instance).GetCurrentWaveIndex() >= (int)threshold,
            TutorialConditionType.MoneyChanged => true,
            TutorialConditionType.MoneyAbove => (float)game.Money > threshold,
            TutorialConditionType.MoneyBelow => (float)game.Money < threshold,
            TutorialConditionType.MoneyIncreased => game.Money > _lastKnownMoney,
            TutorialConditionType.MoneyDecreased => game.Money < _lastKnownMoney,
            _ => false,
        };
    }

    private void ShowStep(int index)
    {
        if (!tutorialPanel.ActiveInHierarchy) tutorialPanel.SetActive(true);
        _lastActiveObject?.SetActive(false);
        var step = tutorialSteps[index];
        if (step.associatedObject is { } shown)
        {
            shown.SetActive(true);
            _lastActiveObject = shown;
        }
        else
        {
            _lastActiveObject = null;
        }
        typingText.StartTyping(step.instructionText);
    }

    private void CompleteTutorial()
    {
        _tutorialRunning = false;
        tutorialPanel.SetActive(false);
        UnsubscribeFromEvents();
        _lastActiveObject?.SetActive(false);
        _preferences.SetInt(CompletedKey, 1);
        _preferences.Save();
        Log.Info("Tutorial completed!");
    }
}
