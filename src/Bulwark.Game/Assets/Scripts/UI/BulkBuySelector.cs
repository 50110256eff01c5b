using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// The upgrade panel's one choice of how many levels a press on a card buys: ×1, ×10 or as many as the coins allow
/// ("Max"). A press on its button moves to the next choice; every card follows it.
/// </summary>
public sealed class BulkBuySelector : Component
{
    private Button _button = null!;
    private Label _label = null!;

    /// <summary>Raised after the choice has changed.</summary>
    public event Action? OnModeChanged;

    public BulkBuyMode Mode { get; private set; } = BulkBuyMode.One;

    /// <summary>The most levels a press buys with the current choice.</summary>
    public int LevelsPerPress => Mode switch
    {
        BulkBuyMode.Ten => 10,
        BulkBuyMode.Max => UpgradePurchases.MaxLevelsPerPress,
        _ => 1,
    };

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(Button button, Label label)
    {
        _button = button;
        _label = label;
    }

    protected override void Start()
    {
        _button.OnClick += Next;
        _button.OnClick += AudioManager.Instance.PlayClick;
        ShowMode();
    }

    /// <summary>×1 → ×10 → Max → ×1.</summary>
    public void Next() => Select(Mode switch
    {
        BulkBuyMode.One => BulkBuyMode.Ten,
        BulkBuyMode.Ten => BulkBuyMode.Max,
        _ => BulkBuyMode.One,
    });

    public void Select(BulkBuyMode mode)
    {
        if (mode == Mode) return;
        Mode = mode;
        ShowMode();
        OnModeChanged?.Invoke();
    }

    private void ShowMode() => _label.Text = Mode switch
    {
        BulkBuyMode.Ten => "\u00d710",
        BulkBuyMode.Max => "Max",
        _ => "\u00d71",
    };
}
