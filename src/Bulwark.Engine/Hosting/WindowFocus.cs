namespace Bulwark.Engine.Hosting;

/// <summary>
/// Whether the game's window has the keyboard and pointer focus, as the platform host reports it. A host without a
/// window (tests, benchmarks) never reports a change, so the game counts as focused.
/// </summary>
public static class WindowFocus
{
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Raised with the new state each time the focus is gained or lost.</summary>
    public static event Action<bool>? Changed;

    public static void Set(bool focused)
    {
        if (focused == IsFocused) return;
        IsFocused = focused;
        Changed?.Invoke(focused);
    }

    /// <summary>A new host starts focused, whatever an earlier one reported.</summary>
    internal static void Reset() => IsFocused = true;
}
