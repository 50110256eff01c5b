namespace Assets.Scripts.Systems;

/// <summary>
/// The one price test of every purchase: prices are floats, balances whole coins. A purchase needs a balance of at
/// least the price and takes the price truncated to whole coins. Above 2^24 coins the balance as a float can round up
/// past the price while fewer coins are held, so the whole-coin price is checked against the exact balance too.
/// </summary>
public static class Affordability
{
    public static bool CanAfford(ulong money, float price) => (float)money >= price && (ulong)price <= money;

    /// <summary>False for a price above the largest balance there can be: no amount of play will ever pay it.</summary>
    public static bool IsPayable(float price) => CanAfford(ulong.MaxValue, price);
}
