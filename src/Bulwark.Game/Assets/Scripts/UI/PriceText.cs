using Assets.Scripts.Systems;

namespace Assets.Scripts.UI;

/// <summary>The price on an upgrade control: "$1.2K"; a price beyond any balance reads "$∞", so it shows it cannot be paid.</summary>
public static class PriceText
{
    public const string Unpayable = "$∞";

    public static string Format(float price) => Affordability.IsPayable(price) ? "$" + UIManager.AbbreviateNumber(price, false) : Unpayable;
}
