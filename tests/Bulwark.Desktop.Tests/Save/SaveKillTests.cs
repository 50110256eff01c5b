using Bulwark.Bench.Scenarios;

namespace Bulwark.Desktop.Tests.Save;

public class SaveKillTests
{
    [Fact]
    public void Killing_the_game_at_random_moments_while_it_saves_always_leaves_a_whole_save()
    {
        string bench = Path.Combine(AppContext.BaseDirectory, "Bulwark.Bench.dll");

        var report = SaveKillScenario.Kill(50, lanes: 5, folder => SaveKillScenario.ChildStart(SaveKillScenario.DotNet(), bench, folder));

        Assert.Equal(50, report.Kills);
        Assert.True(report.Whole == report.Kills, report.ToString());
        // A temporary file left behind shows that kills really landed in the middle of writes.
        Assert.True(report.TemporariesLeft > 0, report.ToString());
    }
}
