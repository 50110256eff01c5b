namespace Bulwark.Engine.Input;

/// <summary>
/// Paths of the controls a host feeds, so hosts and bindings agree on them. Touch paths are built once, so feeding
/// every finger every frame allocates nothing.
/// </summary>
public static class KnownControls
{
    /// <summary>Fingers with their own paths ("&lt;Touchscreen&gt;/touch0/…" to "touch9/…").</summary>
    public const int MaxTouches = 10;

    public const string MouseLeftButton = "<Mouse>/leftButton";
    public const string MouseRightButton = "<Mouse>/rightButton";
    public const string MouseMiddleButton = "<Mouse>/middleButton";

    /// <summary>Vector2 in canvas reference pixels (1080×1920, y down), as the host feeds the pointer.</summary>
    public const string MousePosition = "<Mouse>/position";

    /// <summary>Vector2 of wheel movement since the last frame.</summary>
    public const string MouseScroll = "<Mouse>/scroll";

    /// <summary>Button held while the first finger of a touch sequence is down.</summary>
    public const string PrimaryTouchTap = "<Touchscreen>/primaryTouch/tap";

    /// <summary>Vector2 in canvas reference pixels (1080×1920, y down), as the host feeds the pointer.</summary>
    public const string PrimaryTouchPosition = "<Touchscreen>/primaryTouch/position";

    public const string KeyboardEnter = "<Keyboard>/enter";
    public const string KeyboardEscape = "<Keyboard>/escape";
    public const string KeyboardF1 = "<Keyboard>/f1";
    public const string KeyboardF2 = "<Keyboard>/f2";
    public const string KeyboardF3 = "<Keyboard>/f3";
    public const string KeyboardF4 = "<Keyboard>/f4";

    public const string GamepadDpad = "<Gamepad>/dpad";
    public const string GamepadButtonSouth = "<Gamepad>/buttonSouth";
    public const string GamepadButtonEast = "<Gamepad>/buttonEast";
    public const string GamepadLeftStickUp = "<Gamepad>/leftStick/up";
    public const string GamepadLeftStickDown = "<Gamepad>/leftStick/down";
    public const string GamepadLeftStickLeft = "<Gamepad>/leftStick/left";
    public const string GamepadLeftStickRight = "<Gamepad>/leftStick/right";
    public const string GamepadRightStickUp = "<Gamepad>/rightStick/up";
    public const string GamepadRightStickDown = "<Gamepad>/rightStick/down";
    public const string GamepadRightStickLeft = "<Gamepad>/rightStick/left";
    public const string GamepadRightStickRight = "<Gamepad>/rightStick/right";

    private static readonly string[] TouchPresses = BuildTouchPaths("press");
    private static readonly string[] TouchPositions = BuildTouchPaths("position");

    /// <summary>Button held while finger <paramref name="index"/> is down.</summary>
    public static string TouchPress(int index) => TouchPresses[CheckTouch(index)];

    /// <summary>Vector2 in canvas reference pixels of finger <paramref name="index"/>.</summary>
    public static string TouchPosition(int index) => TouchPositions[CheckTouch(index)];

    private static int CheckTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MaxTouches);
        return index;
    }

    private static string[] BuildTouchPaths(string control)
    {
        var paths = new string[MaxTouches];
        for (int i = 0; i < MaxTouches; i++) paths[i] = $"<Touchscreen>/touch{i}/{control}";
        return paths;
    }
}
