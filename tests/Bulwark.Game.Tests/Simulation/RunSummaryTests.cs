/*
 * Builds wave tables by hand and checks the summary computed from them: highest waves, falls,
 * longest stretch without a new highest wave, turret unlock times and the first boss win. The wave
 * still open at the end is passed separately, because it has no row.
 */
using Bulwark.Game.Simulation;

namespace Bulwark.Game.Tests.Simulation;

public class RunSummaryTests
{
    /// <summary>
    /// Takes the length in minutes and stores seconds, so 10 becomes 600.
    /// </summary>
    private static WaveRow Row(int wave, double minute, double minutes, bool fell = false, double? boss = null, int turrets = 1) =>
        new(wave, minute, minutes * 60, Kills: 10, CoinsEarned: 100, CoinsSpent: 50, BaseLost: 0, boss, fell, turrets);

    [Fact]
    public void A_climb_with_a_fall_gives_its_milestones_stretches_falls_and_first_boss()
    {
        // Waves 8 to 11 within the first hour, a fall on 11 at minute 50, the replay of 2 to 11 until minute 130, 12 at 130.
        var rows = new List<WaveRow>
        {
            Row(8, 0, 10, turrets: 2), Row(9, 10, 10, turrets: 3), Row(10, 20, 10, boss: 30, turrets: 3),
            Row(11, 30, 20, fell: true, turrets: 3),
        };
        for (int w = 2; w <= 11; w++) rows.Add(Row(w, 50 + (w - 2) * 8, 8, turrets: 5));

        var s = RunSummary.Of(rows, hours: 4, openWave: 12, openMinute: 130);

        Assert.Equal(12, s.HighestWave);
        // Wave 12 opens at minute 130, after the two-hour mark, so only the four-hour entry shows
        // it.
        Assert.Equal([(1.0, 11), (2.0, 11), (4.0, 12)], s.HighestAt);
        Assert.Equal(1, s.Falls);
        Assert.Equal(1, s.FirstBossBeatenOnMeeting);
        // From wave 11 at minute 30 to wave 12 at minute 130: 100 minutes; then 110 minutes to the end at 240.
        Assert.Equal(110, s.LongestStretchMinutes, 6);
        Assert.Equal(240, s.LongestStretchEndMinute, 6);
        // The worst share is not the longest stretch: 100 of 130 minutes is about 0.77, while 110
        // of 240 is about 0.46.
        Assert.Equal(100.0 / 130, s.WorstStretchShare, 6);
        // A turret counts from the end of the row that first shows it: two at 10, the third at 20,
        // and the fourth and fifth at 50 + 8 = 58.
        Assert.Equal([10.0, 10.0, 20.0, 58.0, 58.0], s.TurretsUnlockedByMinute);
    }

    [Fact]
    public void A_boss_not_beaten_on_its_first_meeting_counts_the_meetings_until_it_is()
    {
        var rows = new List<WaveRow> { Row(10, 0, 5, fell: true) };
        for (int w = 1; w <= 10; w++) rows.Add(Row(w, 5 + w, 1, boss: w == 10 ? 20 : null));

        Assert.Equal(2, RunSummary.Of(rows, hours: 1, openWave: 0, openMinute: 0).FirstBossBeatenOnMeeting);
        // With only the lost meeting in the table there is no win to number, so the result is
        // null.
        Assert.Null(RunSummary.Of(rows.Take(1).ToList(), hours: 1, openWave: 0, openMinute: 0).FirstBossBeatenOnMeeting);
    }
}
