using System.Globalization;

namespace Assets.Scripts.UI;

/// <summary>A span of time as a player reads it: "3 h 12 min", "12 min", "45 s" (whole units, rounded down).</summary>
public static class DurationText
{
    public static string Format(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        long hours = (long)span.TotalHours;
        if (hours > 0) return string.Create(CultureInfo.InvariantCulture, $"{hours} h {span.Minutes} min");
        if (span.Minutes > 0) return string.Create(CultureInfo.InvariantCulture, $"{span.Minutes} min");
        return string.Create(CultureInfo.InvariantCulture, $"{span.Seconds} s");
    }
}
