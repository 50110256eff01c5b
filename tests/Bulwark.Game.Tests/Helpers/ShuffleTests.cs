/*
 * Checks the shuffle by giving the game's generator and a twin System.Random the same seed, so the
 * twin foretells each draw. One more draw from both afterwards must agree, which shows how many
 * numbers the shuffle used.
 */
using Assets.Scripts.Helpers;
using Bulwark.Engine.Randomness;

namespace Bulwark.Game.Tests.Helpers;

[Collection("Scene")]
public sealed class ShuffleTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Two_elements_draw_one_number_from_0_1_and_swap_only_on_0(int seed)
    {
        // GameRandom draws from System.Random with the same seed; a twin predicts its numbers.
        var twin = new Random(seed);
        // The upper bound is exclusive, so k is 0 or 1: 1 keeps a, b and 0 gives b, a.
        int k = twin.Next(0, 2);
        GameRandom.Seed(seed);
        var list = new List<string> { "a", "b" };

        Shuffle.ShuffleList(list);

        Assert.Equal(k == 1 ? ["a", "b"] : ["b", "a"], list);
        Assert.Equal(twin.Next(0, 1000), GameRandom.Range(0, 1000));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Lists_of_zero_or_one_element_are_left_alone_and_draw_nothing(int count)
    {
        var twin = new Random(11);
        GameRandom.Seed(11);
        var list = new List<int>();
        for (int i = 0; i < count; i++) list.Add(i);

        Shuffle.ShuffleList(list);

        Assert.Equal(count, list.Count);
        Assert.Equal(twin.Next(0, 1000), GameRandom.Range(0, 1000));
    }
}
