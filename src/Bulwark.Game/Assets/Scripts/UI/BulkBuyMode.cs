namespace Assets.Scripts.UI;

/// <summary>How many levels a press on an upgrade card buys.</summary>
public enum BulkBuyMode
{
    One,
    Ten,
    Max,
}
