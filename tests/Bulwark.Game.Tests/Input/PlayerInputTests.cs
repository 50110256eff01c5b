/*
 * Pins down the PlayerInput action set: its actions, bindings and control schemes as data, then
 * its behaviour when controls change. Table is the expected data for both the per-action test and
 * the order test. Tests that send input get a set and an InputSystem tied together by Create,
 * enable a map, set a control and begin a frame, since the actions react when a frame begins.
 * RecordingHandler writes down each callback as text, so a test can compare method, action and
 * phase in one string.
 */
using System.Numerics;
using System.Reflection;
using Bulwark.Engine.Input;

namespace Bulwark.Game.Tests.Input;

public class PlayerInputTests
{
    private const string KeyboardMouse = "Keyboard&Mouse";
    /// <summary>
    /// The groups of a binding are compared as one string, so the order of the schemes and the
    /// semicolons between them matter here.
    /// </summary>
    private const string AllSchemes = "Keyboard&Mouse;Gamepad;Touch;Joystick;XR";

    /// <summary>Every action: map, name, kind, expected control type, initial state check, bindings as "part=path@groups".</summary>
    public static TheoryData<string, string, InputActionType, InputControlType, bool, string> Table => new()
    {
        { "Player", "Click", InputActionType.Button, InputControlType.Any, false, $"<Mouse>/leftButton@{KeyboardMouse} | <Touchscreen>/primaryTouch/tap@Touch" },
        {
            "UI", "Navigate", InputActionType.PassThrough, InputControlType.Vector2, false,
            "Gamepad:2DVector | up=<Gamepad>/leftStick/up@Gamepad | up=<Gamepad>/rightStick/up@Gamepad"
            + " | down=<Gamepad>/leftStick/down@Gamepad | down=<Gamepad>/rightStick/down@Gamepad"
            + " | left=<Gamepad>/leftStick/left@Gamepad | left=<Gamepad>/rightStick/left@Gamepad"
            + " | right=<Gamepad>/leftStick/right@Gamepad | right=<Gamepad>/rightStick/right@Gamepad"
            + " | <Gamepad>/dpad@Gamepad"
            + " | Joystick:2DVector | up=<Joystick>/stick/up@Joystick | down=<Joystick>/stick/down@Joystick"
            + " | left=<Joystick>/stick/left@Joystick | right=<Joystick>/stick/right@Joystick"
            + $" | Keyboard:2DVector | up=<Keyboard>/w@{KeyboardMouse} | up=<Keyboard>/upArrow@{KeyboardMouse}"
            + $" | down=<Keyboard>/s@{KeyboardMouse} | down=<Keyboard>/downArrow@{KeyboardMouse}"
            + $" | left=<Keyboard>/a@{KeyboardMouse} | left=<Keyboard>/leftArrow@{KeyboardMouse}"
            + $" | right=<Keyboard>/d@{KeyboardMouse} | right=<Keyboard>/rightArrow@{KeyboardMouse}"
        },
        { "UI", "Submit", InputActionType.Button, InputControlType.Button, false, $"*/{{Submit}}@{AllSchemes}" },
        { "UI", "Cancel", InputActionType.Button, InputControlType.Button, false, $"*/{{Cancel}}@{AllSchemes}" },
        {
            "UI", "Point", InputActionType.PassThrough, InputControlType.Vector2, true,
            $"<Mouse>/position@{KeyboardMouse} | <Pen>/position@{KeyboardMouse} | <Touchscreen>/touch*/position@Touch"
        },
        {
            "UI", "Click", InputActionType.PassThrough, InputControlType.Button, true,
            $"<Mouse>/leftButton@{KeyboardMouse} | <Pen>/tip@{KeyboardMouse} | <Touchscreen>/touch*/press@Touch | <XRController>/trigger@XR"
        },
        { "UI", "RightClick", InputActionType.PassThrough, InputControlType.Button, false, $"<Mouse>/rightButton@{KeyboardMouse}" },
        { "UI", "MiddleClick", InputActionType.PassThrough, InputControlType.Button, false, $"<Mouse>/middleButton@{KeyboardMouse}" },
        { "UI", "ScrollWheel", InputActionType.PassThrough, InputControlType.Vector2, false, $"<Mouse>/scroll@{KeyboardMouse}" },
        { "UI", "TrackedDevicePosition", InputActionType.PassThrough, InputControlType.Vector3, false, "<XRController>/devicePosition@XR" },
        { "UI", "TrackedDeviceOrientation", InputActionType.PassThrough, InputControlType.Quaternion, false, "<XRController>/deviceRotation@XR" },
        { "GameSpeed", "x1", InputActionType.Button, InputControlType.Any, false, $"<Keyboard>/f1@{KeyboardMouse}" },
        { "GameSpeed", "x2", InputActionType.Button, InputControlType.Any, false, $"<Keyboard>/f2@{KeyboardMouse}" },
        { "GameSpeed", "x3", InputActionType.Button, InputControlType.Any, false, $"<Keyboard>/f3@{KeyboardMouse}" },
        { "GameSpeed", "x5", InputActionType.Button, InputControlType.Any, false, $"<Keyboard>/f4@{KeyboardMouse}" },
    };

    /// <summary>
    /// Runs once per row of Table. The bindings are turned into text by Describe and compared as a
    /// whole, so a new or changed binding needs the same change in its row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Every_action_has_its_kind_expected_type_initial_check_and_bindings(
        string map, string action, InputActionType kind, InputControlType expected, bool initialCheck, string bindings)
    {
        using var input = new PlayerInput();

        InputAction found = input.FindAction($"{map}/{action}", throwIfNotFound: true)!;

        Assert.Equal(map, found.Map.Name);
        Assert.Equal(kind, found.Type);
        Assert.Equal(expected, found.ExpectedControlType);
        Assert.Equal(initialCheck, found.InitialStateCheck);
        // The separator is the one used in the table, so a missing, extra or reordered binding
        // fails. For GameSpeed/x5 the text is "<Keyboard>/f4@Keyboard&Mouse".
        Assert.Equal(bindings, string.Join(" | ", found.Bindings.Select(Describe)));
    }

    [Fact]
    public void Actions_come_map_by_map_in_table_order_and_the_views_hand_out_the_same_actions()
    {
        using var input = new PlayerInput();

        // An action's text is "map/name", and the sequences are compared in order, so the order of
        // rows in Table is itself part of what is tested.
        Assert.Equal(Table.Select(row => $"{row[0]}/{row[1]}"), input.Select(a => a.ToString()));
        Assert.Same(input.FindAction("Player/Click"), input.Player.Click);
        // Both Player and UI have an action called Click; a bare name must find the one in Player,
        // the map that comes first.
        Assert.Same(input.FindAction("Click"), input.Player.Click);
        Assert.Same(input.FindAction("UI/Click"), input.UI.Click);
        Assert.Same(input.FindAction("UI/TrackedDeviceOrientation"), input.UI.TrackedDeviceOrientation);
        Assert.Same(input.FindAction("GameSpeed/x5"), input.GameSpeed.x5);
        Assert.Same(input.asset.FindActionMap("UI"), input.UI.Get());
        // The assignment goes through the view's conversion to InputActionMap, which must hand out
        // the set's own map and not a new one.
        InputActionMap converted = input.GameSpeed;
        Assert.Same(input.asset.FindActionMap("GameSpeed"), converted);
        Assert.True(input.Contains(input.UI.Point));
        Assert.Equal(input.asset.Bindings.Count, input.bindings.Count);
    }

    [Fact]
    public void Control_schemes_come_in_order_each_requiring_its_devices()
    {
        using var input = new PlayerInput();

        // Each scheme becomes "group=device,device". An optional device would get the prefix
        // "optional ", so a requirement that turns optional fails the comparison too.
        Assert.Equal(
            ["Keyboard&Mouse=<Keyboard>,<Mouse>", "Gamepad=<Gamepad>", "Touch=<Touchscreen>", "Joystick=<Joystick>", "XR=<XRController>"],
            input.controlSchemes.Select(s => $"{s.BindingGroup}=" + string.Join(",", s.DeviceRequirements.Select(d => d.IsOptional ? "optional " + d.ControlPath : d.ControlPath))));
        Assert.Equal(
            ["Keyboard&Mouse", "Gamepad", "Touch", "Joystick", "XR"],
            new[] { input.KeyboardMouseScheme, input.GamepadScheme, input.TouchScheme, input.JoystickScheme, input.XRScheme }.Select(s => s.Name));
    }

    /// <summary>
    /// Each row ties a private cache field to its scheme property and to the position of that
    /// scheme in controlSchemes.
    /// </summary>
    [Theory]
    [InlineData("m_KeyboardMouseSchemeIndex", nameof(PlayerInput.KeyboardMouseScheme), 0)]
    [InlineData("m_GamepadSchemeIndex", nameof(PlayerInput.GamepadScheme), 1)]
    [InlineData("m_TouchSchemeIndex", nameof(PlayerInput.TouchScheme), 2)]
    [InlineData("m_JoystickSchemeIndex", nameof(PlayerInput.JoystickScheme), 3)]
    [InlineData("m_XRSchemeIndex", nameof(PlayerInput.XRScheme), 4)]
    public void Scheme_index_is_minus_one_until_first_asked_for_then_cached(string field, string scheme, int index)
    {
        using var input = new PlayerInput();
        // The field is looked up by its name as a string, so renaming it in PlayerInput compiles
        // but breaks this test.
        FieldInfo cache = typeof(PlayerInput).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!;
        // This has to be read before the property, because the property getter is what fills the
        // cache.
        Assert.Equal(-1, cache.GetValue(input));

        object? first = typeof(PlayerInput).GetProperty(scheme)!.GetValue(input);

        Assert.Equal(index, cache.GetValue(input));
        // The getter must return the very object in the list. For TouchScheme the cache goes from
        // -1 to 2 and the result is controlSchemes[2].
        Assert.Same(input.controlSchemes[index], first);
    }

    [Theory]
    [InlineData("<Mouse>/leftButton")]
    [InlineData("<Touchscreen>/primaryTouch/tap")]
    public void Player_click_performs_on_press_and_cancels_on_release(string control)
    {
        var (input, system) = Create();
        var seen = new List<InputActionPhase>();
        // Started is not subscribed, so one press and one release leave exactly two entries,
        // Performed and then Canceled.
        input.Player.Click.Performed += context => seen.Add(context.Phase);
        input.Player.Click.Canceled += context => seen.Add(context.Phase);
        input.Player.Enable();

        Press(system, control);
        Release(system, control);

        Assert.Equal([InputActionPhase.Performed, InputActionPhase.Canceled], seen);
        Assert.True(input.Player.enabled);
        // Enabling the Player map must not enable its neighbours, even though they belong to the
        // same set.
        Assert.False(input.UI.enabled);
        input.Player.Disable();
        Assert.False(input.Player.enabled);
    }

    [Theory]
    [InlineData("<Keyboard>/f1", "OnX1:x1")]
    [InlineData("<Keyboard>/f2", "OnX2:x2")]
    [InlineData("<Keyboard>/f3", "OnX3:x3")]
    [InlineData("<Keyboard>/f4", "OnX5:x5")]
    public void Function_keys_reach_the_game_speed_handlers(string key, string expected)
    {
        var (input, system) = Create();
        var handler = new RecordingHandler();
        input.GameSpeed.AddCallbacks(handler);
        input.GameSpeed.Enable();

        Press(system, key);
        Release(system, key);

        // The press gives Started and Performed, the release gives Canceled. For f4 the first
        // entry is "OnX5:x5:Started": the fourth key drives the action x5, as there is no x4.
        Assert.Equal([$"{expected}:Started", $"{expected}:Performed", $"{expected}:Canceled"], handler.Calls);
    }

    [Theory]
    [InlineData("Navigate", "<Gamepad>/dpad")]
    [InlineData("Navigate", "<Keyboard>/leftArrow")]
    [InlineData("Submit", "<Keyboard>/enter")]
    [InlineData("Cancel", "<Keyboard>/escape")]
    [InlineData("Point", "<Touchscreen>/touch1/position")]
    [InlineData("Click", "<Touchscreen>/touch0/press")]
    [InlineData("Click", "<XRController>/trigger")]
    [InlineData("RightClick", "<Mouse>/rightButton")]
    [InlineData("MiddleClick", "<Mouse>/middleButton")]
    [InlineData("ScrollWheel", "<Mouse>/scroll")]
    [InlineData("TrackedDevicePosition", "<XRController>/devicePosition")]
    [InlineData("TrackedDeviceOrientation", "<XRController>/deviceRotation")]
    public void Ui_controls_reach_the_matching_ui_handler(string action, string control)
    {
        var (input, system) = Create();
        var handler = new RecordingHandler();
        input.UI.AddCallbacks(handler);
        input.UI.Enable();
        // One frame passes with nothing actuated, so the control then changes from rest, also for
        // Point and Click, which check their initial state.
        system.BeginFrame();

        Actuate(system, control);
        system.BeginFrame();

        // Assert.All passes on an empty list, so without this line a control that reaches no
        // handler would go unnoticed.
        Assert.NotEmpty(handler.Calls);
        // The prefix checks both the handler method and the action, such as
        // "OnRightClick:RightClick:". The phase is left open, since the rows mix button and
        // pass-through actions.
        Assert.All(handler.Calls, call => Assert.StartsWith($"On{action}:{action}:", call));
    }

    [Fact]
    public void Add_callbacks_twice_subscribes_once_and_ignores_null()
    {
        var (input, system) = Create();
        var handler = new RecordingHandler();
        input.Player.AddCallbacks(handler);
        input.Player.AddCallbacks(handler);
        input.Player.AddCallbacks(null);
        input.Player.Enable();

        Press(system, KnownControls.MouseLeftButton);

        // A second subscription would record each phase twice and give four entries instead of
        // two.
        Assert.Equal(["OnClick:Click:Started", "OnClick:Click:Performed"], handler.Calls);
    }

    [Fact]
    public void Remove_callbacks_of_an_unknown_handler_does_nothing_and_of_a_known_one_unsubscribes_it()
    {
        var (input, system) = Create();
        var handler = new RecordingHandler();
        input.Player.AddCallbacks(handler);
        input.Player.Enable();

        // This handler was never added, so removing it must leave the subscribed one in place; the
        // press below still reaches it.
        input.Player.RemoveCallbacks(new RecordingHandler());
        Press(system, KnownControls.MouseLeftButton);
        // The two calls are Started and Performed of the press.
        Assert.Equal(2, handler.Calls.Count);

        input.Player.RemoveCallbacks(handler);
        // The button is still held when the handler is removed, so the Canceled of this release
        // must not reach it. The release also lets the later press count as a new one.
        Release(system, KnownControls.MouseLeftButton);
        Assert.Equal(2, handler.Calls.Count);

        input.Player.AddCallbacks(handler);
        Press(system, KnownControls.MouseLeftButton);
        // Two calls from the first press plus two from this one; a handler that was removed can be
        // added again.
        Assert.Equal(4, handler.Calls.Count);
    }

    [Fact]
    public void Unregister_callbacks_silences_the_handler_but_keeps_it_listed()
    {
        var (input, system) = Create();
        var handler = new RecordingHandler();
        input.Player.AddCallbacks(handler);
        input.Player.Enable();

        input.Player.UnregisterCallbacks(handler);
        // The handler is still listed after UnregisterCallbacks, so adding it again is taken as a
        // repeat and subscribes nothing. RemoveCallbacks takes it off the list as well, which is
        // why adding again works after that.
        input.Player.AddCallbacks(handler);
        Press(system, KnownControls.MouseLeftButton);

        Assert.Empty(handler.Calls);
    }

    [Fact]
    public void Set_callbacks_replaces_every_handler_and_null_clears_them()
    {
        var (input, system) = Create();
        var first = new RecordingHandler();
        var second = new RecordingHandler();
        var third = new RecordingHandler();
        input.Player.AddCallbacks(first);
        input.Player.AddCallbacks(second);
        input.Player.Enable();

        // Both earlier handlers must lose their subscriptions here, not just the last one added.
        input.Player.SetCallbacks(third);
        Press(system, KnownControls.MouseLeftButton);

        Assert.Empty(first.Calls);
        Assert.Empty(second.Calls);
        Assert.Equal(2, third.Calls.Count);

        input.Player.SetCallbacks(null);
        Release(system, KnownControls.MouseLeftButton);
        // The count stays at the two calls of the press, because null has cleared the handler
        // before the release.
        Assert.Equal(2, third.Calls.Count);

        // SetCallbacks also took the first handler off the list, so it can be added afresh and
        // gets the two calls of the next press.
        input.Player.AddCallbacks(first);
        Press(system, KnownControls.MouseLeftButton);
        Assert.Equal(2, first.Calls.Count);
    }

    [Fact]
    public void Binding_mask_and_devices_forward_to_the_whole_set()
    {
        var (input, system) = Create();
        int clicks = 0;
        input.Player.Click.Performed += _ => clicks++;
        // With the mask set, only bindings in the Touch group count. Click has one mouse and one
        // touch binding, so the same action ignores the mouse button and answers the tap.
        input.bindingMask = InputBinding.MaskByGroup(input.TouchScheme.BindingGroup);
        input.Enable();

        Press(system, KnownControls.MouseLeftButton);
        Assert.Equal(0, clicks);
        Press(system, KnownControls.PrimaryTouchTap);
        Assert.Equal(1, clicks);
        // The tap is released so that pressing it again further down is a new press, and a click
        // count that stays at 1 is due to the device list.
        Release(system, KnownControls.PrimaryTouchTap);

        // The mask is cleared before the devices are limited. Otherwise two filters would be
        // active and the test could not tell which one held the tap back.
        input.bindingMask = null;
        input.devices = ["Keyboard"];
        Press(system, KnownControls.PrimaryTouchTap);
        Assert.Equal(1, clicks);
        Assert.Equal(["Keyboard"], input.devices);
        Assert.Null(input.bindingMask);

        // The f4 binding belongs to x5, the last action of the last map, so its index over the
        // whole set is the last one. An action added after x5 changes this number.
        Assert.Equal(input.bindings.Count - 1, input.FindBinding(InputBinding.MaskByPath("<Keyboard>/f4"), out InputAction? x5));
        Assert.Same(input.GameSpeed.x5, x5);
    }

    [Fact]
    public void Dispose_disables_the_whole_set()
    {
        var (input, _) = Create();
        input.Enable();

        input.Dispose();

        Assert.False(input.Player.enabled || input.UI.enabled || input.GameSpeed.enabled);
        // Disposal is final: a disposed set refuses to be enabled again instead of quietly doing
        // nothing.
        Assert.Throws<ObjectDisposedException>(() => input.Player.Enable());
    }

    [Fact]
    public void The_gamepad_controls_a_host_feeds_reach_navigate_and_submit()
    {
        var (input, system) = Create();
        var navigated = new List<Vector2>();
        int submits = 0;
        input.UI.Navigate.Performed += c => navigated.Add(c.ReadValue<Vector2>());
        input.UI.Submit.Performed += _ => submits++;
        input.UI.Enable();

        system.SetAxis(KnownControls.GamepadLeftStickUp, 1f);
        system.BeginFrame();
        // The stick goes back to rest in the same frame in which the d-pad moves, so the last
        // value read is the d-pad's own (1, 0), with no upward part left from the stick.
        system.SetAxis(KnownControls.GamepadLeftStickUp, 0f);
        system.SetVector2(KnownControls.GamepadDpad, new Vector2(1, 0));
        system.BeginFrame();
        Press(system, KnownControls.GamepadButtonSouth);

        // Up on the stick arrives as (0, 1) through the "up" part of the Gamepad composite, while
        // the d-pad feeds Navigate by a direct binding.
        Assert.Contains(new Vector2(0, 1), navigated);
        Assert.Equal(new Vector2(1, 0), navigated[^1]);
        Assert.Equal(1, submits);
    }

    /// <summary>
    /// Each call makes a fresh set and a fresh InputSystem, so buttons held in one test do not show
    /// in another. The system is attached before the caller enables anything, and the caller drives
    /// it through Press, Release or Actuate.
    /// </summary>
    private static (PlayerInput Input, InputSystem System) Create()
    {
        var input = new PlayerInput();
        var system = new InputSystem();
        input.asset.InputSystem = system;
        return (input, system);
    }

    /// <summary>
    /// Sets the control and begins a frame, in that order, as the actions see the new state only in
    /// the frame. The control stays down until Release is called for it.
    /// </summary>
    private static void Press(InputSystem system, string control)
    {
        system.SetButton(control, true);
        system.BeginFrame();
    }

    private static void Release(InputSystem system, string control)
    {
        system.SetButton(control, false);
        system.BeginFrame();
    }

    /// <summary>
    /// Moves a control off its rest value with the setter that fits its type, chosen by the end of
    /// its path. It begins no frame; the caller has to do that.
    /// </summary>
    private static void Actuate(InputSystem system, string control)
    {
        // The && binds before the ||, so the exclusion of XR paths applies to "/position" alone.
        // "/devicePosition" does not match here because of its prefix and falls to the Vector3
        // case. Keys, buttons, triggers and touch presses end up in the last branch.
        if (control.EndsWith("/dpad") || control.EndsWith("/scroll") || control.EndsWith("/position") && !control.StartsWith("<XR"))
        {
            system.SetVector2(control, new Vector2(0, 1));
        }
        else if (control.EndsWith("/devicePosition")) system.SetVector3(control, Vector3.UnitY);
        else if (control.EndsWith("/deviceRotation")) system.SetRotation(control, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f));
        else system.SetButton(control, true);
    }

    /// <summary>
    /// Gives a binding the text form used in Table. The head of a composite becomes
    /// "Keyboard:2DVector", one of its parts "up=&lt;Keyboard&gt;/w@Keyboard&amp;Mouse", and a
    /// plain binding has no part name in front.
    /// </summary>
    private static string Describe(InputBinding binding)
    {
        // The head of a composite is handled first, because its path is the kind of composite and
        // it is written without groups.
        if (binding.IsComposite) return $"{binding.Name}:{binding.Path}";
        string part = binding.IsPartOfComposite ? $"{binding.Name}=" : "";
        return $"{part}{binding.Path}@{binding.Groups}";
    }

    /// <summary>
    /// One handler serves all three maps. OnClick implements the method of both the Player and the
    /// UI interface, so clicks from either map give the same text; a test tells them apart by
    /// enabling and subscribing to one map only.
    /// </summary>
    private sealed class RecordingHandler : PlayerInput.IPlayerActions, PlayerInput.IUIActions, PlayerInput.IGameSpeedActions
    {
        public List<string> Calls { get; } = [];

        public void OnClick(InputAction.CallbackContext context) => Record(context);

        public void OnNavigate(InputAction.CallbackContext context) => Record(context);

        public void OnSubmit(InputAction.CallbackContext context) => Record(context);

        public void OnCancel(InputAction.CallbackContext context) => Record(context);

        public void OnPoint(InputAction.CallbackContext context) => Record(context);

        public void OnRightClick(InputAction.CallbackContext context) => Record(context);

        public void OnMiddleClick(InputAction.CallbackContext context) => Record(context);

        public void OnScrollWheel(InputAction.CallbackContext context) => Record(context);

        public void OnTrackedDevicePosition(InputAction.CallbackContext context) => Record(context);

        public void OnTrackedDeviceOrientation(InputAction.CallbackContext context) => Record(context);

        public void OnX1(InputAction.CallbackContext context) => Record(context);

        public void OnX2(InputAction.CallbackContext context) => Record(context);

        public void OnX3(InputAction.CallbackContext context) => Record(context);

        public void OnX5(InputAction.CallbackContext context) => Record(context);

        /// <summary>
        /// The compiler fills in the name of the calling method, so each handler method must call
        /// Record directly; a helper in between would put its own name into the text. A typical
        /// entry is "OnClick:Click:Performed".
        /// </summary>
        private void Record(InputAction.CallbackContext context, [System.Runtime.CompilerServices.CallerMemberName] string operation = "") =>
            Calls.Add($"{operation}:{context.Action.Name}:{context.Phase}");
    }
}
