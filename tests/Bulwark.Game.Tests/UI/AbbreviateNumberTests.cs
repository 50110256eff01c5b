using Assets.Scripts.UI;

namespace Bulwark.Game.Tests.UI;

public sealed class AbbreviateNumberTests
{
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(999, false, "999")]
    [InlineData(999.4, false, "999")]
    [InlineData(1000, false, "1K")]
    [InlineData(1234, false, "1.2K")]
    [InlineData(2500, false, "2.5K")]
    [InlineData(15500000, false, "15.5M")]
    [InlineData(123456789, false, "123.5M")]
    [InlineData(999960, false, "1000K")]
    [InlineData(-5000, false, "-5000")]
    [InlineData(1e42, false, "1000D")]
    [InlineData(1e39, false, "1D")]
    [InlineData(4.2e15, false, "4.2q")]
    [InlineData(4.2e18, false, "4.2Q")]
    [InlineData(double.NaN, false, "NaN")]
    [InlineData(12.3456, true, "12.35")]
    [InlineData(3, true, "3.00")]
    public void Formats_with_suffixes_and_invariant_digits(double number, bool showPercent, string expected) =>
        Assert.Equal(expected, UIManager.AbbreviateNumber(number, showPercent));
}
