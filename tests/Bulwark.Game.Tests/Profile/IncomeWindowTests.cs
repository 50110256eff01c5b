/*
 * Feeds coins and play time to an IncomeWindow and checks that coins drop out after 300 seconds of
 * play, whether added in this run or seeded from an earlier one. Play advances in steps of 0.1 s,
 * as frames would.
 */
using Assets.Scripts.Systems.Profile;

namespace Bulwark.Game.Tests.Profile;

public sealed class IncomeWindowTests
{
    private static void Play(IncomeWindow window, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 10); i++) window.Advance(0.1f);
    }

    [Fact]
    public void Coins_older_than_five_minutes_of_play_no_longer_count()
    {
        var window = new IncomeWindow();
        window.Add(100);
        Play(window, 60f);
        Assert.Equal(100, window.Coins);
        Assert.Equal(60, window.Seconds, 1);

        Play(window, 300f);
        Assert.Equal(0, window.Coins);
        // The window may cover up to 10 s less than the full 300.
        Assert.InRange(window.Seconds, 290, 300);
    }

    [Fact]
    public void An_earlier_runs_window_carries_on_until_new_play_pushes_it_out()
    {
        var window = new IncomeWindow();
        window.Seed(120, 240);
        Assert.Equal((120.0, 240.0), (window.Seconds, window.Coins));

        window.Add(30);
        Play(window, 10f);
        Assert.Equal(270, window.Coins);
        Assert.Equal(130, window.Seconds, 1);

        Play(window, 300f);
        Assert.Equal(0, window.Coins);
    }
}
