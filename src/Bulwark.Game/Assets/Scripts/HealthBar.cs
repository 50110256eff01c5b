using Assets.Scripts.Enemies;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts;

/// <summary>Keeps a slider above an enemy in step with its health; full at the start of every life.</summary>
public sealed class HealthBar : Component
{
    private Slider _slider = null!;
    private Enemy _enemy = null!;

    /// <summary>Editor setting: the bar.</summary>
    public void Configure(Slider slider) => _slider = slider;

    protected override void Awake()
    {
        _enemy = GetComponentInParent<Enemy>() ?? throw new InvalidOperationException($"health bar '{Name}' has no enemy above it");
        _enemy.OnMaxHealthChanged += UpdateMaxHealth;
        _enemy.OnCurrentHealthChanged += UpdateCurrentHealthHealth;
    }

    protected override void OnEnable()
    {
        // The enemy's reset ran before this step; a bar created after that reset catches up here.
        _slider.MaxValue = _enemy.MaxHealth;
        _slider.Value = _slider.MaxValue;
    }

    private void UpdateMaxHealth(object? sender, EventArgs e) => _slider.MaxValue = _enemy.MaxHealth;

    private void UpdateCurrentHealthHealth(object? sender, EventArgs e) => _slider.Value = _enemy.CurrentHealth;
}
