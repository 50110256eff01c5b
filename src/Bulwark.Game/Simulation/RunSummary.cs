namespace Bulwark.Game.Simulation;

/// <summary>
/// What one run's table says about the climb: the highest wave reached by each doubling of play time, falls, when
/// the turrets were in play, the first boss, and the stretches without a new highest wave.
/// </summary>
public sealed record RunSummary(
    int HighestWave,
    IReadOnlyList<(double Hours, int HighestWave)> HighestAt,
    int Falls,
    IReadOnlyList<double> TurretsUnlockedByMinute,
    int? FirstBossBeatenOnMeeting,
    double LongestStretchMinutes,
    double LongestStretchEndMinute,
    double WorstStretchShare)
{
    /// <summary>The first boss wave; earlier fifth waves bring only a mini-boss.</summary>
    public const int FirstBossWave = 10;

    /// <summary>Stretches are weighed against the time played only from the first hour on: before it a single wave is a long share.</summary>
    public const double StretchShareFromMinute = 60;

    /// <summary>
    /// Reads the rows of one run of <paramref name="hours"/> game hours. A wave counts as reached when it starts; the
    /// wave still in play at the end counts too (<paramref name="openWave"/>, started at <paramref name="openMinute"/>).
    /// </summary>
    public static RunSummary Of(IReadOnlyList<WaveRow> rows, double hours, int openWave, double openMinute)
    {
        var starts = new List<(double Minute, int Wave)>(rows.Count + 1);
        foreach (var r in rows) starts.Add((r.Minute, r.Wave));
        if (openWave > 0) starts.Add((openMinute, openWave));

        var milestones = new List<(double Hours, int HighestWave)>();
        for (double h = 1; h <= hours + 1e-9; h *= 2) milestones.Add((h, HighestBy(starts, h * 60)));

        // A new highest wave starts a new stretch; the last one runs to the end of the run.
        double end = hours * 60, longest = 0, longestEnd = 0, worstShare = 0, recordAt = 0;
        int highest = 0;
        void Stretch(double until)
        {
            double length = until - recordAt;
            if (length > longest) (longest, longestEnd) = (length, until);
            if (until >= StretchShareFromMinute) worstShare = Math.Max(worstShare, length / until);
        }
        foreach (var (minute, wave) in starts)
        {
            if (wave <= highest) continue;
            Stretch(minute);
            highest = wave;
            recordAt = minute;
        }
        Stretch(end);

        int falls = 0;
        var unlockedBy = new List<double>();
        int? bossMeeting = null;
        int bossMeetings = 0;
        foreach (var r in rows)
        {
            if (r.Fell) falls++;
            while (unlockedBy.Count < r.TurretsUnlocked) unlockedBy.Add(r.Minute + r.Duration / 60);
            if (r.Wave != FirstBossWave || bossMeeting is not null) continue;
            bossMeetings++;
            if (r.BossLife is not null) bossMeeting = bossMeetings;
        }
        return new RunSummary(highest, milestones, falls, unlockedBy, bossMeeting, longest, longestEnd, worstShare);
    }

    private static int HighestBy(List<(double Minute, int Wave)> starts, double minute)
    {
        int highest = 0;
        foreach (var (m, wave) in starts)
            if (m <= minute) highest = Math.Max(highest, wave);
        return highest;
    }
}
