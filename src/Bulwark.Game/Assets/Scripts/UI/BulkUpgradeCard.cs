using System.Globalization;
using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// Makes a press on an upgrade card buy as many levels as the panel's selector says, and shows on the card what that
/// press buys: the number of levels next to the price, the total price in place of one level's, and what those levels
/// add in place of one level's gain. With ×1, or when
/// not even one level is affordable, the card shows its single-level texts. The quote follows the money and the
/// selector, and is applied in the next per-frame step, after a purchase has rewritten the card's texts.
/// </summary>
public sealed class BulkUpgradeCard : Component
{
    private BulkBuySelector _selector = null!;
    private IUpgradeLevels _upgrade = null!;
    private Label _levels = null!;
    private Label _price = null!;
    private Label _gain = null!;
    private int _gainLevels;
    private Action<ulong>? _onMoneyChanged;
    private Action? _onModeChanged;
    private bool _dirty = true;
    private bool _showingQuote;

    /// <summary>The levels the last quote found a press would buy; 0 while the card shows single-level texts.</summary>
    public int QuotedLevels { get; private set; }

    /// <summary>The coins the quoted levels take.</summary>
    public ulong QuotedCoins { get; private set; }

    /// <summary>The panel's selector, the card's upgrade, and the labels of the level count, the price and the gain.</summary>
    public void Configure(BulkBuySelector selector, IUpgradeLevels upgrade, Label levels, Label price, Label gain)
    {
        _gain = gain;
        _selector = selector;
        _upgrade = upgrade;
        _levels = levels;
        _price = price;
    }

    protected override void Awake()
    {
        _onMoneyChanged = _ => _dirty = true;
        _onModeChanged = () => _dirty = true;
    }

    protected override void OnEnable()
    {
        GameManager.Instance.OnMoneyChanged += _onMoneyChanged;
        _selector.OnModeChanged += _onModeChanged;
        _dirty = true;
    }

    protected override void OnDisable()
    {
        GameManager.Instance.OnMoneyChanged -= _onMoneyChanged;
        _selector.OnModeChanged -= _onModeChanged;
    }

    /// <summary>The card's click: buys the levels the selector allows.</summary>
    public void Press()
    {
        _upgrade.BuyLevels(_selector.LevelsPerPress);
        _dirty = true;
        _gainLevels = 0;
    }

    protected override void Update()
    {
        if (!_dirty) return;
        _dirty = false;
        Refresh();
    }

    /// <summary>Shows the quote for the current balance and selector.</summary>
    public void Refresh()
    {
        int perPress = _selector.LevelsPerPress;
        var (levels, coins) = perPress > 1 ? _upgrade.Quote(perPress) : (0, 0ul);
        if (levels == 0)
        {
            QuotedLevels = 0;
            QuotedCoins = 0;
            _gainLevels = 0;
            _levels.Text = "";
            if (_showingQuote) _upgrade.RefreshTexts();
            _showingQuote = false;
            return;
        }
        _showingQuote = true;
        QuotedLevels = levels;
        QuotedCoins = coins;
        // Written through buffers: a label makes a new string only when its text changes.
        Span<char> text = stackalloc char[NumberAbbreviation.MaxLength + 1];
        text[0] = '\u00d7';
        levels.TryFormat(text[1..], out int digits, provider: CultureInfo.InvariantCulture);
        _levels.SetText(text[..(digits + 1)]);
        text[0] = '$';
        NumberAbbreviation.TryFormat(coins, false, text[1..], out int length);
        _price.SetText(text[..(length + 1)]);
        // The gain changes only with the level count or a purchase, not with every coin a kill pays.
        if (levels == _gainLevels) return;
        _gainLevels = levels;
        _gain.Text = _upgrade.GainOver(levels);
    }
}
