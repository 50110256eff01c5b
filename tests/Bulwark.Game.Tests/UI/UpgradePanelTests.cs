/*
 * Checks the base page of the upgrade panel in a running scene: that presses on it stay out of the
 * speed bonus, and that a card's colours follow the balance, the next price and the cap. The tests
 * open the page by its tab, then act through presses, clicks or GameManager.Instance and read the
 * colours and texts back from the card's own components. The numbers come from base content with
 * single values replaced, so the expected prices are known in advance.
 */
using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Base;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.UI;

[Collection("Scene")]
public sealed class UpgradePanelTests
{
    /// <summary>
    /// The targets are a card, a tab and the bare panel, since each is a different element that
    /// could let the press through.
    /// </summary>
    [Theory]
    [InlineData("MaxHealthRow")]
    [InlineData(UpgradePanelObjects.BaseTabName)]
    [InlineData("UpgradePanel")]
    public void Holding_a_press_on_the_panel_never_builds_the_speed_bonus(string target)
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        var rect = run.Find<UIElement>(target).Rect;
        // The panel itself is pressed at its bottom-right padding, clear of every card and tab.
        var point = target == "UpgradePanel"
            ? new Vector2(rect.Right - 2f, rect.Bottom - 2f)
            : new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

        run.Press(point);
        // The press is held for a full second, giving a bonus that builds up over time the chance
        // to show.
        run.Advance(1f);
        run.Release();
        run.Frames(1);

        Assert.Equal(0f, GameManager.Instance.SpdBonus);
    }

    [Fact]
    public void Card_looks_follow_the_money_and_the_price_of_the_next_level()
    {
        using var run = new GameSceneRun(BaseContentFile.With(upgradeBaseCost: 100));
        run.Frames(1);
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        var card = run.Find("MaxHealthRow");
        var look = card.GetComponent<UpgradePriceLook>()!;
        var price = card.Transform.Find("Price")!.GameObject.GetComponent<Label>()!;
        var body = card.GetComponent<Button>()!;
        // Name, value and gain: greyed on a card the balance does not cover, so it reads as out of reach at a glance.
        var texts = new[] { "Name", "Value", "Gain" }.Select(n => card.Transform.Find(n)!.GameObject.GetComponent<Label>()!).ToArray();

        // The run starts with less than the 100 coins of the first level, so the unaffordable look
        // is seen before any money comes in.
        Assert.False(look.CanAfford);
        Assert.Equal((Palette.PriceShort, Palette.UpgradeUnaffordable), (price.Color, body.NormalColor));
        Assert.All(texts, t => Assert.Equal(Palette.UpgradeTextShort, t.Color));

        // 109 covers the first price of 100 but leaves 9, so one click takes the card from
        // affordable back to unaffordable.
        GameManager.Instance.AddMoney(109);
        run.Frames(1);
        Assert.True(look.CanAfford);
        Assert.Equal((Palette.Gold, Palette.UpgradeAffordable), (price.Color, body.NormalColor));
        Assert.Equal([Palette.Text, Palette.Text, Palette.Accent], texts.Select(t => t.Color));

        // The purchase leaves 9 coins and the next level costs 110: the card dims again.
        run.Click(body);
        Assert.Equal(("$110", 9ul), (price.Text, GameManager.Instance.Money));
        Assert.False(look.CanAfford);
        Assert.Equal((Palette.PriceShort, Palette.UpgradeUnaffordable), (price.Color, body.NormalColor));
        Assert.All(texts, t => Assert.Equal(Palette.UpgradeTextShort, t.Color));
    }

    [Fact]
    public void A_capped_upgrade_shows_the_max_plate()
    {
        // An interval of 0.5 puts the upgrade at its cap from the start, so the maxed look has to
        // appear without any purchase.
        using var run = new GameSceneRun(BaseContentFile.With(regenInterval: 0.5f));
        // Plenty of money rules out the balance as the reason for CanAfford being false below: a
        // maxed card is not affordable at any balance.
        GameManager.Instance.AddMoney(1000);
        run.Frames(1);
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        var card = run.Find(PlayerUpgradeType.RegenInterval + "Row");
        var look = card.GetComponent<UpgradePriceLook>()!;

        Assert.True(look.IsMaxed);
        Assert.False(look.CanAfford);
        Assert.Equal(Palette.UpgradeMaxed, card.GetComponent<Button>()!.NormalColor);
        Assert.Equal(Palette.Gold, card.Transform.Find("Gain")!.GameObject.GetComponent<Label>()!.Color);
    }
}
