/*
 * Streams the report straight to the file, one object per run in the order given. The climb's
 * figures come from RunSummary, while purchases, the number of rows and the speeds come from
 * RunResult.
 */
using System.Globalization;
using System.Text.Json;
using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.Simulation;

/// <summary>summary.json: what the simulation was asked for and, per run, the figures of the climb and how fast it ran.</summary>
public static class SummaryJson
{
    public const string FileName = "summary.json";

    public static void Write(string path, double hours, string contentFolder, IReadOnlyList<(RunResult Run, RunSummary Summary)> runs)
    {
        using var stream = File.Create(path);
        // Declared after the stream and so disposed before it, which flushes the buffered JSON
        // while the file is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("hours", hours);
        json.WriteString("content", contentFolder);
        json.WriteStartArray("runs");
        foreach (var (run, s) in runs)
        {
            json.WriteStartObject();
            json.WriteString("strategy", WavesCsv.Name(run.Strategy));
            json.WriteNumber("seed", run.Seed);
            json.WriteNumber("highestWave", s.HighestWave);
            json.WriteStartObject("highestWaveByHour");
            // The hour marks become property names, written in the invariant culture so that they
            // do not vary with the machine's settings.
            foreach (var (h, wave) in s.HighestAt) json.WriteNumber(h.ToString(CultureInfo.InvariantCulture), wave);
            json.WriteEndObject();
            json.WriteNumber("falls", s.Falls);
            json.WriteStartArray("turretsUnlockedByMinute");
            foreach (double m in s.TurretsUnlockedByMinute) json.WriteNumberValue(Math.Round(m, 2));
            json.WriteEndArray();
            // A missing value is written as null, so the property is present for each run and
            // readers need not test for it.
            if (s.FirstBossBeatenOnMeeting is { } meeting) json.WriteNumber("firstBossBeatenOnMeeting", meeting);
            else json.WriteNull("firstBossBeatenOnMeeting");
            json.WriteNumber("longestStretchWithoutNewHighestMinutes", Math.Round(s.LongestStretchMinutes, 2));
            json.WriteNumber("longestStretchEndsAtMinute", Math.Round(s.LongestStretchEndMinute, 2));
            json.WriteNumber("worstStretchShareOfTimePlayed", Math.Round(s.WorstStretchShare, 4));
            // Counts rows, so a wave played again after a fall counts again, and the wave still in
            // play does not count.
            json.WriteNumber("wavesPlayed", run.Rows.Count);
            json.WriteNumber("purchases", run.Purchases);
            json.WriteStartObject("gameSecondsPerRealSecond");
            WriteSpeed(json, "waves1to10", run.Speed(1, 10));
            WriteSpeed(json, "waves20to40", run.Speed(20, 40));
            // The open upper bound takes in all waves from 1 on.
            WriteSpeed(json, "all", run.Speed(1, int.MaxValue));
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteSpeed(Utf8JsonWriter json, string name, double? speed)
    {
        // Speed gives null when no time was measured for the range; otherwise the ratio is rounded
        // to a whole number.
        if (speed is { } x) json.WriteNumber(name, Math.Round(x));
        else json.WriteNull(name);
    }
}
