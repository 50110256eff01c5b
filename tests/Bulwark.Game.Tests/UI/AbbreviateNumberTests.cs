/*
 * Pins the text UIManager.AbbreviateNumber gives for a number: plain digits, a suffix, or an
 * exponent form where the suffixes end.
 */
using Assets.Scripts.UI;

namespace Bulwark.Game.Tests.UI;

public sealed class AbbreviateNumberTests
{
    /// <summary>
    /// The suffix is chosen before rounding: 999960 is 999.96 thousands, which rounds to 1000K and
    /// does not become 1M. Case matters as well, as q stands for 1e15 and Q for 1e18.
    /// </summary>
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
    [InlineData(9.99e41, false, "999D")]
    [InlineData(1e39, false, "1D")]
    [InlineData(4.2e15, false, "4.2q")]
    [InlineData(4.2e18, false, "4.2Q")]
    [InlineData(double.NaN, false, "NaN")]
    [InlineData(12.3456, true, "12.35")]
    [InlineData(3, true, "3.00")]
    public void Formats_with_suffixes_and_invariant_digits(double number, bool showPercent, string expected) =>
        Assert.Equal(expected, UIManager.AbbreviateNumber(number, showPercent));

    // Past the last suffix the quotient of "D" grew without end: 1000D, and 62 characters for the largest double.
    [Theory]
    [InlineData(1e42, "1e42")]
    [InlineData(1.23e45, "1.2e45")]
    [InlineData(9.96e45, "1e46")]
    [InlineData(3.4028234663852886e38, "340.3U")] // the largest float: the highest price or health there is
    [InlineData(double.MaxValue, "1.8e308")]
    [InlineData(-999999, "-999999")]
    [InlineData(-1.5e6, "-1.5e6")]
    [InlineData(-double.MaxValue, "-1.8e308")]
    [InlineData(double.PositiveInfinity, "∞")]
    public void Numbers_past_the_suffixes_take_an_exponent_form_that_fits_the_box(double number, string expected)
    {
        // Rounding can carry into the exponent: 9.96 becomes 10.0 at one decimal, so 9.96e45 is
        // written 1e46 and not 10e45. Negative numbers take no suffix: -999999 stays in full, and
        // -1.5e6 has the exponent.
        Assert.Equal(expected, UIManager.AbbreviateNumber(number, false));
        // With showPercent set only the length is checked, not the text.
        Assert.InRange(UIManager.AbbreviateNumber(number, true).Length, 1, 10);
    }
}
