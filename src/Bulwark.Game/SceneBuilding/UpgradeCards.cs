using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Engine.UI.Layout;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The one look of every upgrade control, turret or base: a touch-sized card with the statistic's name and gain on
/// top and its value and price in large figures below. Cards sit in a two-column grid inside a panel page.
/// </summary>
public static class UpgradeCards
{
    /// <summary>Cards to a row of a page's grid.</summary>
    public const int Columns = 2;

    public const float Height = 140f;
    public const float Gap = 8f;

    /// <summary>A card of the grid; the four labels are its first four, depth-first, in the order the controls read
    /// them: name, value, gain, price. A fifth shows how many levels a press buys.</summary>
    public static UpgradeCard Build(UiGrid grid, string name)
    {
        var button = grid.Add(Ui.Button(grid.Parent, name, null, Anchor.TopLeft, default, default, Palette.UpgradeAffordable));
        var card = button.Transform;
        var nameLabel = CardLabel(card, "Name", Anchor.TopLeft, new Vector2(18f, 8f), new Vector2(330f, 48f), 34f, Palette.Text, HorizontalAlignment.Left);
        nameLabel.Bold = true;
        var value = CardLabel(card, "Value", Anchor.BottomLeft, new Vector2(18f, -8f), new Vector2(300f, 76f), 54f, Palette.Text, HorizontalAlignment.Left);
        value.Bold = true;
        var gain = CardLabel(card, "Gain", Anchor.TopRight, new Vector2(-18f, 8f), new Vector2(170f, 48f), 34f, Palette.Accent, HorizontalAlignment.Right);
        var price = CardLabel(card, "Price", Anchor.BottomRight, new Vector2(-18f, -8f), new Vector2(200f, 76f), 48f, Palette.Gold, HorizontalAlignment.Right);
        price.Bold = true;
        // How many levels a press buys, when it buys more than one; it sits left of the price it adds up.
        var levels = CardLabel(card, "Levels", Anchor.BottomRight, new Vector2(-222f, -14f), new Vector2(76f, 60f), 32f, Palette.Boost, HorizontalAlignment.Right);
        levels.Bold = true;
        return new UpgradeCard(button, nameLabel, value, gain, price, levels);
    }

    private static Label CardLabel(Transform card, string name, Anchor anchor, Vector2 position, Vector2 size, float fontSize,
        ColorRgba color, HorizontalAlignment alignment) =>
        Ui.Label(card, name, "", anchor, position, size, fontSize, color, alignment);
}

/// <summary>The widgets of one upgrade card.</summary>
public readonly record struct UpgradeCard(Button Button, Label Name, Label Value, Label Gain, Label Price, Label Levels);
