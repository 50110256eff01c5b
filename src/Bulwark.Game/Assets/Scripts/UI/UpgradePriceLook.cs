using Assets.Scripts.Systems;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// Shows at a glance whether an upgrade control can be bought now: a bright blue card with white texts and a gold price
/// when the balance covers it, a dark recessed card with greyed texts and a red price when not, and a distinct plate
/// with a gold "Max" once the upgrade is capped. While shown it follows the money; a change is applied in the next
/// per-frame step, when a purchase has also finished rewriting the texts and the price has moved to the next level.
/// </summary>
public sealed class UpgradePriceLook : Component
{
    /// <summary>The gain text the upgrade displays write once an upgrade is capped.</summary>
    public const string MaxText = "Max";

    private Button _button = null!;
    private Label? _name;
    private Label? _value;
    private Label? _gain;
    private Label? _price;
    private Func<float> _currentPrice = null!;
    private ColorRgba _affordable = Palette.UpgradeAffordable;
    private ColorRgba _unaffordable = Palette.UpgradeUnaffordable;
    private Action<ulong>? _onMoneyChanged;
    private bool _dirty = true;

    /// <summary>Whether the last refresh found the upgrade capped.</summary>
    public bool IsMaxed { get; private set; }

    /// <summary>Whether the last refresh found the balance enough for the price (false when capped).</summary>
    public bool CanAfford { get; private set; }

    /// <summary>An upgrade card and the query of its current price, asked only while the upgrade is not capped.</summary>
    public void Configure(UpgradeCard card, Func<float> currentPrice)
    {
        _button = card.Button;
        _name = card.Name;
        _value = card.Value;
        _gain = card.Gain;
        _price = card.Price;
        _currentPrice = currentPrice;
    }

    /// <summary>A plain priced button (no texts of its own to colour) in two body colours of its own.</summary>
    public void Configure(Button button, Func<float> currentPrice, ColorRgba affordable, ColorRgba unaffordable)
    {
        _button = button;
        _currentPrice = currentPrice;
        _affordable = affordable;
        _unaffordable = unaffordable;
    }

    protected override void Awake() => _onMoneyChanged = _ => _dirty = true;

    protected override void OnEnable()
    {
        GameManager.Instance.OnMoneyChanged += _onMoneyChanged;
        _dirty = true;
    }

    protected override void OnDisable() => GameManager.Instance.OnMoneyChanged -= _onMoneyChanged;

    protected override void Update()
    {
        if (!_dirty) return;
        _dirty = false;
        Refresh();
    }

    /// <summary>Applies the look for the current texts and balance.</summary>
    public void Refresh()
    {
        IsMaxed = _gain is not null && _gain.Text == MaxText;
        CanAfford = !IsMaxed && Affordability.CanAfford(GameManager.Instance.Money, _currentPrice());
        bool priceShort = !IsMaxed && !CanAfford;
        _button.SetColors(IsMaxed ? Palette.UpgradeMaxed : CanAfford ? _affordable : _unaffordable);
        var text = priceShort ? Palette.UpgradeTextShort : Palette.Text;
        if (_name is not null) _name.Color = text;
        if (_value is not null) _value.Color = text;
        if (_gain is not null)
        {
            _gain.Color = IsMaxed ? Palette.Gold : priceShort ? Palette.UpgradeTextShort : Palette.Accent;
            _gain.Bold = IsMaxed;
        }
        if (_price is not null) _price.Color = CanAfford ? Palette.Gold : Palette.PriceShort;
    }
}
