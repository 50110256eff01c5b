using Assets.Scripts.Helpers;

namespace Bulwark.Game.Tests.Helpers;

public sealed class ReferenceSearchTests
{
    /// <summary>Equal by value, different objects: only the very object counts.</summary>
    private sealed record Tag(int Value);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(37, 36)]
    [InlineData(300, 299)]
    [InlineData(300, 0)]
    public void Finds_the_very_object_not_an_equal_one(int count, int wanted)
    {
        var items = new Tag[count + 1];
        for (int i = 0; i < count; i++) items[i] = new Tag(1);
        var target = new Tag(1);
        items[count] = target; // first the equal ones, then the target at the end
        if (wanted < count) (items[wanted], items[count]) = (items[count], items[wanted]);

        Assert.Equal(Math.Min(wanted, count), ReferenceSearch.IndexOf<Tag>(items, target));
        Assert.Equal(-1, ReferenceSearch.IndexOf<Tag>(items.AsSpan(0, Math.Min(wanted, count)), target));
        Assert.Equal(-1, ReferenceSearch.IndexOf<Tag>(items, new Tag(1)));
    }
}
