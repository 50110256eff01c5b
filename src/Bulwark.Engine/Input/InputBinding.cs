namespace Bulwark.Engine.Input;

/// <summary>
/// Ties an action to a control path, or, as a composite, to the parts that follow it. The same type serves as a mask:
/// every property left null (or <see cref="Guid.Empty"/>) matches anything.
/// </summary>
public readonly record struct InputBinding
{
    /// <summary>Separates the control-scheme groups in <see cref="Groups"/>.</summary>
    public const char GroupSeparator = ';';

    public Guid Id { get; init; }

    /// <summary>The part name for a composite part ("up", "down", …), the composite's own name, or empty.</summary>
    public string? Name { get; init; }

    /// <summary>A control path such as "&lt;Mouse&gt;/leftButton", or the composite kind ("2DVector").</summary>
    public string? Path { get; init; }

    /// <summary>The control-scheme groups this binding belongs to, separated by ';'.</summary>
    public string? Groups { get; init; }

    /// <summary>The name of the action it drives.</summary>
    public string? Action { get; init; }

    public bool IsComposite { get; init; }

    public bool IsPartOfComposite { get; init; }

    public static InputBinding MaskByGroup(string group) => new() { Groups = group };

    public static InputBinding MaskByPath(string path) => new() { Path = path };

    /// <summary>
    /// True when every property set on <paramref name="mask"/> matches: texts ignore case, and groups match when
    /// the binding carries at least one of the mask's groups.
    /// </summary>
    public bool Matches(InputBinding mask)
    {
        if (mask.Id != Guid.Empty && mask.Id != Id) return false;
        if (mask.Name is not null && !string.Equals(mask.Name, Name, StringComparison.OrdinalIgnoreCase)) return false;
        if (mask.Path is not null && !string.Equals(mask.Path, Path, StringComparison.OrdinalIgnoreCase)) return false;
        if (mask.Action is not null && !string.Equals(mask.Action, Action, StringComparison.OrdinalIgnoreCase)) return false;
        return mask.Groups is null || SharesGroup(mask.Groups);
    }

    /// <summary>True when this binding lists <paramref name="group"/> among its groups.</summary>
    public bool InGroup(string group)
    {
        if (Groups is null) return false;
        foreach (Range range in Groups.AsSpan().Split(GroupSeparator))
        {
            if (Groups.AsSpan()[range].Trim().Equals(group, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private bool SharesGroup(string groups)
    {
        foreach (Range range in groups.AsSpan().Split(GroupSeparator))
        {
            ReadOnlySpan<char> wanted = groups.AsSpan()[range].Trim();
            if (wanted.IsEmpty || Groups is null) continue;
            foreach (Range own in Groups.AsSpan().Split(GroupSeparator))
            {
                if (Groups.AsSpan()[own].Trim().Equals(wanted, StringComparison.OrdinalIgnoreCase)) return true;
            }
        }
        return false;
    }
}
