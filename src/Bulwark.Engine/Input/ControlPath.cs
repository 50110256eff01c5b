namespace Bulwark.Engine.Input;

/// <summary>
/// Control paths: a device layout in angle brackets, then control names, separated by '/' —
/// "&lt;Mouse&gt;/leftButton", "&lt;Touchscreen&gt;/touch0/press". Binding paths may use patterns per segment:
/// "*" for any one segment, a trailing '*' for a prefix ("touch*"), and "{Usage}" for any control with that usage
/// ("*/{Submit}"). Names compare without regard to case.
/// </summary>
public static class ControlPath
{
    public const char Separator = '/';

    /// <summary>The device layout of a path: "Mouse" for "&lt;Mouse&gt;/position"; "*" for a wildcard device.</summary>
    public static ReadOnlySpan<char> DeviceLayout(string path)
    {
        ReadOnlySpan<char> first = FirstSegment(path);
        if (first.Length >= 2 && first[0] == '<' && first[^1] == '>') return first[1..^1];
        return first;
    }

    /// <summary>True when <paramref name="path"/> names a device and at least one control below it.</summary>
    public static bool IsControlPath(string path)
    {
        ReadOnlySpan<char> first = FirstSegment(path);
        return first.Length > 2 && first[0] == '<' && first[^1] == '>' && path.Length > first.Length + 1;
    }

    /// <summary>True when the control path matches the binding pattern segment by segment.</summary>
    public static bool Matches(string pattern, string controlPath, IReadOnlyList<string> usages)
    {
        ReadOnlySpan<char> patternRest = pattern;
        ReadOnlySpan<char> pathRest = controlPath;
        while (true)
        {
            ReadOnlySpan<char> want = NextSegment(ref patternRest, out bool patternDone);
            ReadOnlySpan<char> have = NextSegment(ref pathRest, out bool pathDone);
            if (!SegmentMatches(want, have, usages)) return false;
            if (patternDone || pathDone) return patternDone && pathDone;
        }
    }

    private static bool SegmentMatches(ReadOnlySpan<char> want, ReadOnlySpan<char> have, IReadOnlyList<string> usages)
    {
        if (want.Length == 1 && want[0] == '*') return true;
        if (want.Length > 2 && want[0] == '{' && want[^1] == '}')
        {
            ReadOnlySpan<char> usage = want[1..^1];
            for (int i = 0; i < usages.Count; i++)
            {
                if (usage.Equals(usages[i], StringComparison.OrdinalIgnoreCase)) return true;
            }
            return false;
        }
        if (want.Length > 0 && want[^1] == '*') return have.StartsWith(want[..^1], StringComparison.OrdinalIgnoreCase);
        return want.Equals(have, StringComparison.OrdinalIgnoreCase);
    }

    private static ReadOnlySpan<char> FirstSegment(string path)
    {
        int end = path.IndexOf(Separator);
        return end < 0 ? path : path.AsSpan(0, end);
    }

    private static ReadOnlySpan<char> NextSegment(ref ReadOnlySpan<char> rest, out bool last)
    {
        int end = rest.IndexOf(Separator);
        ReadOnlySpan<char> segment;
        if (end < 0)
        {
            segment = rest;
            rest = [];
            last = true;
        }
        else
        {
            segment = rest[..end];
            rest = rest[(end + 1)..];
            last = false;
        }
        return segment;
    }
}
