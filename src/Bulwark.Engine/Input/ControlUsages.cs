namespace Bulwark.Engine.Input;

/// <summary>
/// The usages of the controls the hosts feed, so bindings such as "*/{Submit}" reach the right key or button on
/// whichever device the player holds.
/// </summary>
public static class ControlUsages
{
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";

    private static readonly string[] SubmitOnly = [Submit];
    private static readonly string[] CancelOnly = [Cancel];

    private static readonly Dictionary<string, string[]> Table = new(StringComparer.OrdinalIgnoreCase)
    {
        ["<Keyboard>/enter"] = SubmitOnly,
        ["<Keyboard>/numpadEnter"] = SubmitOnly,
        ["<Keyboard>/escape"] = CancelOnly,
        ["<Gamepad>/buttonSouth"] = SubmitOnly,
        ["<Gamepad>/buttonEast"] = CancelOnly,
        ["<Joystick>/trigger"] = SubmitOnly,
    };

    public static IReadOnlyList<string> Of(string controlPath) => Table.TryGetValue(controlPath, out string[]? usages) ? usages : [];
}
