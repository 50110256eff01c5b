using Assets.Scripts.Enemies;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts;

/// <summary>
/// Keeps a slider above an enemy in step with its health; full at the start of every life. Given a style, the bar is
/// drawn with the enemy's body from the enemy's slot (see <see cref="EnemyLook"/>) rather than as a canvas of its
/// own: it then tells the slot the slider's fill whenever it changes.
/// </summary>
public sealed class HealthBar : Component
{
    private Slider _slider = null!;
    private EnemyBarStyle? _style;
    private Enemy _enemy = null!;

    /// <summary>Editor settings: the bar, on a world canvas on this object, and the style it is drawn in from the slot.</summary>
    public void Configure(Slider slider, EnemyBarStyle? style = null)
    {
        _slider = slider;
        _style = style;
        if (style is not null && GetComponent<Canvas>() is { } canvas) canvas.DrawnElsewhere = true;
    }

    protected override void Awake()
    {
        _enemy = GetComponentInParent<Enemy>() ?? throw new InvalidOperationException($"health bar '{Name}' has no enemy above it");
        _enemy.OnMaxHealthChanged += UpdateMaxHealth;
        _enemy.OnCurrentHealthChanged += UpdateCurrentHealthHealth;
        if (_style is not null) _enemy.PlaceBar(_style, Transform.LocalPosition);
    }

    protected override void OnEnable()
    {
        // The enemy's reset ran before this step; a bar created after that reset catches up here.
        _slider.MaxValue = _enemy.MaxHealth;
        _slider.Value = _slider.MaxValue;
        ShowFill();
    }

    private void UpdateMaxHealth(object? sender, EventArgs e)
    {
        _slider.MaxValue = _enemy.MaxHealth;
        ShowFill();
    }

    private void UpdateCurrentHealthHealth(object? sender, EventArgs e)
    {
        _slider.Value = _enemy.CurrentHealth;
        ShowFill();
    }

    private void ShowFill()
    {
        if (_style is not null) _enemy.ShowHealth(_slider.NormalizedValue);
    }
}
