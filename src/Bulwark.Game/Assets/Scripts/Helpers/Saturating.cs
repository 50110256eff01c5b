namespace Assets.Scripts.Helpers;

/// <summary>
/// Arithmetic that stops at the largest value instead of wrapping or running off to infinity. Idle numbers grow
/// without end; a balance that wraps to a few coins, or a health of infinity that no hit can take down, would break
/// the game for the players who play it longest.
/// </summary>
public static class Saturating
{
    /// <summary><paramref name="a"/> + <paramref name="b"/>, or <see cref="ulong.MaxValue"/> when that does not fit.</summary>
    public static ulong Add(ulong a, ulong b) => a > ulong.MaxValue - b ? ulong.MaxValue : a + b;

    /// <summary><paramref name="a"/> + a signed amount, held within 0 … <see cref="ulong.MaxValue"/>.</summary>
    public static ulong Add(ulong a, long b) => b >= 0 ? Add(a, (ulong)b) : Subtract(a, unchecked((ulong)-b));

    /// <summary><paramref name="a"/> − <paramref name="b"/>, or 0 when <paramref name="b"/> is larger.</summary>
    public static ulong Subtract(ulong a, ulong b) => a < b ? 0 : a - b;

    /// <summary><paramref name="a"/> × <paramref name="b"/>, or <see cref="ulong.MaxValue"/> when that does not fit.</summary>
    public static ulong Multiply(ulong a, ulong b) => b != 0 && a > ulong.MaxValue / b ? ulong.MaxValue : a * b;

    /// <summary>
    /// The value itself when finite; infinities become the largest finite value of their sign. NaN, which comes
    /// only from an infinity met along the way, becomes the largest value too.
    /// </summary>
    public static float Finite(float value) =>
        float.IsFinite(value) ? value : float.IsNegativeInfinity(value) ? float.MinValue : float.MaxValue;

    /// <summary>A float count of coins as whole coins: truncated, 0 below 1, at most <see cref="ulong.MaxValue"/>.</summary>
    public static ulong Coins(float value) =>
        !(value > 0f) ? 0UL : value >= 18446744073709551615f ? ulong.MaxValue : (ulong)value;
}
