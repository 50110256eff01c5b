using Assets.Scripts.SO;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems;

/// <summary>
/// The player's base: health that enemies wear down, regeneration in ticks after a pause without damage, and the fall
/// that fails the wave and refills the base at once. It also sells its three upgrades.
/// </summary>
[ExecutionOrder(ExecutionRanks.PlayerBaseManager)]
public sealed partial class PlayerBaseManager : Component
{
    /// <summary>The shortest tick interval; the interval upgrade is maxed out there.</summary>
    public const float MinRegenInterval = 0.5f;

    private PlayerBaseSO _baseInfo = new();

    private float _currentHealth;
    private float _regenDelayTimer;
    private float _regenTickTimer;
    private float _runtimeMaxHealth;
    private float _runtimeRegenAmount;
    private float _runtimeRegenDelay;
    private float _runtimeRegenInterval;

    public static PlayerBaseManager Instance { get; private set; } = null!;

    /// <summary>Raised when the base's health reaches 0, while it is still 0.</summary>
    public event EventHandler? OnWaveFailed;

    /// <summary>(current, max) after every change of current health and at every (re)initialisation.</summary>
    public event Action<float, float>? OnHealthChanged;

    /// <summary>(max, current) when a maximum-health upgrade is bought — maximum first.</summary>
    public event Action<float, float>? OnMaxHealthChanged;

    /// <summary>The working copy of the base's data; its levels rise as upgrades are bought.</summary>
    public PlayerBaseSO Info { get; private set; } = new();

    /// <summary>The authored asset, set by the scene builder; never changed.</summary>
    public void Configure(PlayerBaseSO baseInfo) => _baseInfo = baseInfo;

    public float CurrentHealth => _currentHealth;

    public float MaxHealth => _runtimeMaxHealth;

    private bool _isDead => _currentHealth <= 0;

    protected override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
        else Destroy(GameObject);
        Info = _baseInfo.Clone();
        InitializeGame();
    }

    protected override void Update()
    {
        if (_isDead || _currentHealth >= _runtimeMaxHealth) return;
        float dt = Time.DeltaTime;
        _regenDelayTimer += dt;
        if (_regenDelayTimer < _runtimeRegenDelay) return;
        _regenTickTimer += dt;
        if (_regenTickTimer < _runtimeRegenInterval) return;
        _regenTickTimer = 0;
        _currentHealth = Math.Min(_currentHealth + _runtimeRegenAmount, _runtimeMaxHealth);
        if (_currentHealth >= _runtimeMaxHealth) AudioManager.Instance.Play("Full Health");
        OnHealthChanged?.Invoke(_currentHealth, _runtimeMaxHealth);
    }

    /// <summary>One enemy attack. A hit that empties the base fails the wave; the base is full again on return.</summary>
    public void TakeDamage(float amount)
    {
        if (_isDead) return;
        _currentHealth = Math.Max(_currentHealth - amount, 0);
        _regenDelayTimer = 0;
        _regenTickTimer = 0;
        OnHealthChanged?.Invoke(_currentHealth, _runtimeMaxHealth);
        var audio = AudioManager.Instance;
        audio.Play("Take Damage");
        if (!_isDead) return;
        OnWaveFailed?.Invoke(this, EventArgs.Empty);
        audio.Play("Player Death");
        audio.Stop("Laser V2");
        InitializeGame();
    }

    /// <summary>Takes over a saved game's data (not a copy) and refills the base from it.</summary>
    public void LoadPlayerBase(PlayerBaseSO savedStats)
    {
        Info = savedStats;
        InitializeGame();
    }

    /// <summary>Starts again from the authored data, as after deleting the save.</summary>
    public void ResetPlayerBase()
    {
        Info = _baseInfo.Clone();
        InitializeGame();
    }

    private void InitializeGame()
    {
        var info = Info;
        _runtimeMaxHealth = info.MaxHealth + info.MaxHealthLevel * info.MaxHealthUpgradeAmount;
        _runtimeRegenAmount = info.RegenAmount + info.RegenAmountLevel * info.RegenAmountUpgradeAmount;
        _runtimeRegenDelay = info.RegenDelay;
        _currentHealth = _runtimeMaxHealth;
        _runtimeRegenInterval = Math.Max(info.RegenInterval - info.RegenIntervalLevel * info.RegenIntervalUpgradeAmount, MinRegenInterval);
        _regenDelayTimer = 0;
        _regenTickTimer = 0;
        OnHealthChanged?.Invoke(_runtimeMaxHealth, _runtimeMaxHealth);
    }
}
