/*
 * Builds one table that pairs each reported key with its control path, once when the class is
 * first used. The list form suits reading every key's state in turn, and the dictionary form looks
 * up the path for a single key event, so both report under the same paths.
 */
using Microsoft.Xna.Framework.Input;

namespace Bulwark.Desktop.Input;

/// <summary>The keyboard keys the host reports to the input actions, with their control paths.</summary>
internal static class KeyboardControls
{
    public static IReadOnlyList<(Keys Key, string Path)> All { get; } = Build();

    /// <summary>The control path of each reported key.</summary>
    public static Dictionary<Keys, string> ByKey()
    {
        // Built anew on each call, so a caller owns its copy.
        var paths = new Dictionary<Keys, string>();
        foreach (var (key, path) in All) paths[key] = path;
        return paths;
    }

    private static List<(Keys, string)> Build()
    {
        var keys = new List<(Keys, string)>();
        // Relies on the letters being consecutive in Keys: Keys.C is 2 past Keys.A, giving
        // "<Keyboard>/c".
        for (var k = Keys.A; k <= Keys.Z; k++) keys.Add((k, $"<Keyboard>/{char.ToLowerInvariant((char)('A' + (k - Keys.A)))}"));
        for (var k = Keys.D0; k <= Keys.D9; k++) keys.Add((k, $"<Keyboard>/{k - Keys.D0}"));
        for (var k = Keys.F1; k <= Keys.F12; k++) keys.Add((k, $"<Keyboard>/f{k - Keys.F1 + 1}"));
        keys.Add((Keys.Up, "<Keyboard>/upArrow"));
        keys.Add((Keys.Down, "<Keyboard>/downArrow"));
        keys.Add((Keys.Left, "<Keyboard>/leftArrow"));
        keys.Add((Keys.Right, "<Keyboard>/rightArrow"));
        keys.Add((Keys.Space, "<Keyboard>/space"));
        keys.Add((Keys.Enter, "<Keyboard>/enter"));
        keys.Add((Keys.Escape, "<Keyboard>/escape"));
        keys.Add((Keys.Tab, "<Keyboard>/tab"));
        keys.Add((Keys.Back, "<Keyboard>/backspace"));
        return keys;
    }
}
