namespace Assets.Scripts.UI;

/// <summary>An upgrade control that can buy, and quote, several levels of its statistic in one press.</summary>
public interface IUpgradeLevels
{
    /// <summary>Buys up to <paramref name="levels"/> levels; one level is exactly a single purchase.</summary>
    void BuyLevels(int levels);

    /// <summary>What <see cref="BuyLevels"/> would buy now: the levels and the coins they take.</summary>
    (int Levels, ulong Coins) Quote(int levels);

    /// <summary>The gain text for <paramref name="levels"/> more levels: the value after them minus the value now.</summary>
    string GainOver(int levels);

    /// <summary>Writes the control's single-level texts again.</summary>
    void RefreshTexts();
}
