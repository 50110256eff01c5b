/*
 * Samples PerlinNoise over a grid and checks range, repeatability, smoothness and spread in one
 * pass. It covers x from -8 to 8 and y from -5 to about 9.4, so negative coordinates and cell
 * borders are included.
 */
using Bulwark.Engine.Maths;

namespace Bulwark.Engine.Tests.Maths;

public class PerlinNoiseTests
{
    [Fact]
    public void Noise_stays_within_0_and_1_moves_smoothly_and_is_the_same_every_time()
    {
        // The extremes start at the wrong ends, so the first sample replaces both.
        float lowest = 1f, highest = 0f, largestStep = 0f;
        for (int row = 0; row < 40; row++)
        {
            float y = row * 0.37f - 5f;
            // Starts from the row's first point; carrying over the previous row's last value would
            // count as a false jump.
            float previous = PerlinNoise.Sample(-8f, y);
            for (float x = -8f; x < 8f; x += 0.01f)
            {
                float value = PerlinNoise.Sample(x, y);
                Assert.InRange(value, 0f, 1f);
                Assert.Equal(value, PerlinNoise.Sample(x, y));
                lowest = MathF.Min(lowest, value);
                highest = MathF.Max(highest, value);
                largestStep = MathF.Max(largestStep, MathF.Abs(value - previous));
                previous = value;
            }
        }
        // Smooth: a hundredth of a cell never jumps far. Alive: the field spans most of its range.
        Assert.True(largestStep < 0.03f, $"a step of 0.01 changed the noise by {largestStep}");
        Assert.True(highest - lowest > 0.5f, $"the noise only spans {lowest}..{highest}");
        // Gradient noise is zero at whole coordinates, which lands on the middle of the 0 to 1
        // range.
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, -2f));
    }
}
