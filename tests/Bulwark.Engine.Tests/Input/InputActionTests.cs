/*
 * Checks when input actions raise Started, Performed and Canceled for the Button, PassThrough and
 * Value types, and which controls a binding reaches. A test describes actions and bindings as an
 * InputTestSet, enables the map, and sets controls on the input system. Those changes wait until
 * the next frame begins, when the handlers run. Frame returns the events of that frame as
 * "action:phase:control:value" strings, which the tests compare in order. Enabling, disabling,
 * masks and device filters are tried before and between frames.
 */
using System.Numerics;
using Bulwark.Engine.Input;

namespace Bulwark.Engine.Tests.Input;

public class InputActionTests
{
    /// <summary>
    /// One button action with two bindings in different groups, so that tests can hold it on two
    /// controls or mask one of them out. The initial check decides whether a control already held
    /// at enabling counts as a press.
    /// </summary>
    private static InputTestSet ClickSet(bool initialCheck = false) => new(
        InputTestSet.Action("Click", "Button", initialCheck: initialCheck),
        $"{InputTestSet.Binding("Click", "<Mouse>/leftButton", "Keyboard&Mouse")},{InputTestSet.Binding("Click", "<Touchscreen>/primaryTouch/tap", "Touch")}");

    [Fact]
    public void Button_starts_and_performs_on_press_and_cancels_on_release_at_the_next_frame()
    {
        var set = ClickSet();
        set.Map.Enable();

        set.System.SetButton("<Mouse>/leftButton", true);
        // Setting a control raises nothing by itself; the change waits for the next frame.
        Assert.Empty(set.Events);
        Assert.Equal(["Click:Started:<Mouse>/leftButton:1", "Click:Performed:<Mouse>/leftButton:1"], set.Frame());
        Assert.Equal(InputActionPhase.Performed, set["Click"].Phase);

        // A button that stays down raises nothing more, and its phase remains Performed.
        Assert.Empty(set.Frame());

        set.System.SetButton("<Mouse>/leftButton", false);
        Assert.Equal(["Click:Canceled:<Mouse>/leftButton:0"], set.Frame());
        Assert.Equal(InputActionPhase.Waiting, set["Click"].Phase);
    }

    /// <summary>
    /// The action counts as held while at least one of its controls is down. The second press and
    /// the first release therefore raise nothing, and the cancel names the control that was let go
    /// last.
    /// </summary>
    [Fact]
    public void Button_held_on_two_controls_cancels_once_when_the_last_is_released()
    {
        var set = ClickSet();
        set.Map.Enable();

        set.System.SetButton("<Mouse>/leftButton", true);
        set.Frame();
        set.System.SetButton("<Touchscreen>/primaryTouch/tap", true);
        Assert.Empty(set.Frame());
        set.System.SetButton("<Mouse>/leftButton", false);
        Assert.Empty(set.Frame());
        set.System.SetButton("<Touchscreen>/primaryTouch/tap", false);
        Assert.Equal(["Click:Canceled:<Touchscreen>/primaryTouch/tap:0"], set.Frame());
    }

    /// <summary>
    /// Changes are replayed one by one. Were only the state at the start of the frame compared with
    /// the last one, a quick tap would vanish, as the control is up both times.
    /// </summary>
    [Fact]
    public void Press_and_release_within_one_frame_still_start_perform_and_cancel()
    {
        var set = ClickSet();
        set.Map.Enable();

        set.System.SetButton("<Touchscreen>/primaryTouch/tap", true);
        set.System.SetButton("<Touchscreen>/primaryTouch/tap", false);

        Assert.Equal(["Click:Started", "Click:Performed", "Click:Canceled"], set.Frame().ConvertAll(PhaseOnly));
    }

    [Fact]
    public void Pass_through_performs_on_every_change_and_not_on_a_repeated_value()
    {
        var set = new InputTestSet(InputTestSet.Action("Point", "PassThrough", "Vector2"), InputTestSet.Binding("Point", "<Mouse>/position"));
        set.Map.Enable();

        set.System.SetVector2("<Mouse>/position", new Vector2(10, 20));
        set.System.SetVector2("<Mouse>/position", new Vector2(11, 20));
        // Both moves within the frame are reported, not just the final position.
        Assert.Equal(["Point:Performed:<Mouse>/position:<10, 20>", "Point:Performed:<Mouse>/position:<11, 20>"], set.Frame());

        // Writing the value the control already has is no change, so nothing is performed.
        set.System.SetVector2("<Mouse>/position", new Vector2(11, 20));
        Assert.Empty(set.Frame());
    }

    [Fact]
    public void Pass_through_button_performs_on_press_and_on_release()
    {
        var set = new InputTestSet(InputTestSet.Action("Click", "PassThrough", "Button"), InputTestSet.Binding("Click", "<Mouse>/leftButton"));
        set.Map.Enable();

        set.System.SetButton("<Mouse>/leftButton", true);
        set.System.SetButton("<Mouse>/leftButton", false);

        // A pass-through action has no Started or Canceled here: the release is a Performed with
        // value 0.
        Assert.Equal(["Click:Performed:<Mouse>/leftButton:1", "Click:Performed:<Mouse>/leftButton:0"], set.Frame());
    }

    [Theory]
    [InlineData(true, "Click:Started|Click:Performed")]
    [InlineData(false, "")]
    public void Button_held_before_enable_starts_only_with_an_initial_state_check(bool initialCheck, string expected)
    {
        var set = ClickSet(initialCheck);
        set.System.SetButton("<Mouse>/leftButton", true);
        // This frame uses up the press while the map is still disabled. After enabling, only the
        // state check can notice that the button is down.
        set.System.BeginFrame();

        set.Map.Enable();

        Assert.Equal(expected, string.Join("|", set.Frame().ConvertAll(PhaseOnly)));
    }

    [Fact]
    public void Pass_through_with_initial_state_check_reports_the_current_value_once_enabled()
    {
        var set = new InputTestSet(
            InputTestSet.Action("Point", "PassThrough", "Vector2", initialCheck: true),
            InputTestSet.Binding("Point", "<Mouse>/position"));
        set.System.SetVector2("<Mouse>/position", new Vector2(3, 4));
        // Delivers the move before enabling, so the value below can only come from the initial
        // state check.
        set.System.BeginFrame();

        set.Map.Enable();

        Assert.Equal(["Point:Performed:<Mouse>/position:<3, 4>"], set.Frame());
        // The check reports the value once, not on each frame.
        Assert.Empty(set.Frame());
    }

    [Fact]
    public void Disabled_map_raises_nothing_and_disabling_a_held_button_cancels_it()
    {
        var set = ClickSet();
        set.System.SetButton("<Mouse>/leftButton", true);
        Assert.Empty(set.Frame());

        set.Map.Enable();
        // The button was already down when the map was enabled and there is no initial check, so
        // it has to be released first for the next press to start the action.
        set.System.SetButton("<Mouse>/leftButton", false);
        set.System.SetButton("<Mouse>/leftButton", true);
        set.Frame();
        set.Events.Clear();

        set.Map.Disable();
        // The cancel is raised inside Disable, without waiting for a frame.
        Assert.Equal(["Click:Canceled:<Mouse>/leftButton:0"], set.Events);
        Assert.False(set.Map.Enabled);
        Assert.Equal(InputActionPhase.Disabled, set["Click"].Phase);

        set.System.SetButton("<Mouse>/leftButton", false);
        set.System.SetButton("<Mouse>/leftButton", true);
        Assert.Empty(set.Frame());
    }

    [Fact]
    public void Handler_that_disables_its_action_on_start_stops_the_press_there()
    {
        var set = ClickSet();
        set.Map.Enable();
        // Disabling from within Started cancels the action at once, and the pending Performed of
        // the same press is dropped.
        set["Click"].Started += _ => set.Map.Disable();

        set.System.SetButton("<Mouse>/leftButton", true);

        Assert.Equal(["Click:Started", "Click:Canceled"], set.Frame().ConvertAll(PhaseOnly));
    }

    [Fact]
    public void Changes_after_a_throwing_handler_are_delivered_next_frame()
    {
        var set = ClickSet();
        set.Map.Enable();
        bool thrown = false;
        // The exception leaves through BeginFrame in the middle of the queue, after the press has
        // been taken and before the release. The next frame goes on with the release and does not
        // raise the press again.
        set["Click"].Started += _ =>
        {
            if (thrown) return;
            thrown = true;
            throw new InvalidOperationException("handler fault");
        };
        set.System.SetButton("<Mouse>/leftButton", true);
        set.System.SetButton("<Mouse>/leftButton", false);

        Assert.Throws<InvalidOperationException>(() => set.System.BeginFrame());

        Assert.Equal(["Click:Canceled:<Mouse>/leftButton:0"], set.Frame());
    }

    /// <summary>
    /// In the Touch row the mouse is pressed first, yet the start names the tap, so a binding
    /// outside the mask takes no part.
    /// </summary>
    [Theory]
    [InlineData("Touch", "<Touchscreen>/primaryTouch/tap")]
    [InlineData("Keyboard&Mouse", "<Mouse>/leftButton")]
    public void Binding_mask_by_group_leaves_only_that_scheme_s_controls(string group, string reached)
    {
        var set = ClickSet();
        set.Asset.BindingMask = InputBinding.MaskByGroup(group);
        set.Map.Enable();

        set.System.SetButton("<Mouse>/leftButton", true);
        set.System.SetButton("<Touchscreen>/primaryTouch/tap", true);

        Assert.Equal([$"Click:Started:{reached}:1", $"Click:Performed:{reached}:1"], set.Frame());
    }

    [Fact]
    public void Device_filter_and_mask_changes_apply_to_enabled_actions()
    {
        var set = ClickSet();
        set.Map.Enable();
        // The filter is set after enabling and still takes effect: the mouse press that follows
        // does not reach the action.
        set.Asset.Devices = ["Touchscreen"];

        set.System.SetButton("<Mouse>/leftButton", true);
        Assert.Empty(set.Frame());

        set.Asset.Devices = null;
        // The mouse is still down from the filtered press, so it is released first to make the
        // next press a change.
        set.System.SetButton("<Mouse>/leftButton", false);
        set.System.SetButton("<Mouse>/leftButton", true);
        Assert.Equal(["Click:Started", "Click:Performed"], set.Frame().ConvertAll(PhaseOnly));
    }

    [Fact]
    public void Two_d_vector_composite_combines_its_parts_and_stays_within_length_one()
    {
        // The composite line comes first and its parts follow it. Two keys share the part "up",
        // and either of them can drive it.
        string parts = string.Join(",",
            InputTestSet.Binding("Navigate", "2DVector", name: "Keyboard", composite: true),
            InputTestSet.Binding("Navigate", "<Keyboard>/w", name: "up", part: true),
            InputTestSet.Binding("Navigate", "<Keyboard>/upArrow", name: "up", part: true),
            InputTestSet.Binding("Navigate", "<Keyboard>/s", name: "down", part: true),
            InputTestSet.Binding("Navigate", "<Keyboard>/a", name: "left", part: true),
            InputTestSet.Binding("Navigate", "<Keyboard>/d", name: "right", part: true));
        var set = new InputTestSet(InputTestSet.Action("Navigate", "PassThrough", "Vector2"), parts);
        set.Map.Enable();
        var values = new List<Vector2>();
        set["Navigate"].Performed += context => values.Add(context.ReadValue<Vector2>());

        set.System.SetButton("<Keyboard>/upArrow", true);
        set.System.SetButton("<Keyboard>/d", true);
        set.System.SetButton("<Keyboard>/upArrow", false);
        set.Frame();

        // Three key changes in one frame give three values. Up alone is (0, 1), up with right is
        // (1, 1) scaled to length one, about (0.707, 0.707), and right alone is (1, 0).
        Assert.Equal(3, values.Count);
        Assert.Equal(new Vector2(0, 1), values[0]);
        Assert.Equal(1f, values[1].Length(), 5);
        Assert.Equal(values[1].X, values[1].Y, 5);
        Assert.Equal(new Vector2(1, 0), values[2]);
    }

    /// <summary>
    /// The path names a usage instead of a control, and the star stands for whichever device has
    /// one. Enter and the gamepad's south button carry Submit; escape and space do not.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/enter", true)]
    [InlineData("<Gamepad>/buttonSouth", true)]
    [InlineData("<Keyboard>/escape", false)]
    [InlineData("<Keyboard>/space", false)]
    public void Usage_binding_reaches_every_device_s_submit_control(string control, bool reached)
    {
        var set = new InputTestSet(InputTestSet.Action("Submit", "Button", "Button"), InputTestSet.Binding("Submit", "*/{Submit}"));
        set.Map.Enable();

        set.System.SetButton(control, true);

        Assert.Equal(reached, set.Frame().Count > 0);
    }

    /// <summary>
    /// The star only fills out its own segment. "primaryTouch" does not begin with "touch", and
    /// "touch0/tap" fails on the last segment, which must be "press".
    /// </summary>
    [Theory]
    [InlineData("<Touchscreen>/touch0/press", true)]
    [InlineData("<Touchscreen>/touch3/press", true)]
    [InlineData("<Touchscreen>/primaryTouch/press", false)]
    [InlineData("<Touchscreen>/touch0/tap", false)]
    public void Wildcard_segment_reaches_every_touch(string control, bool reached)
    {
        var set = new InputTestSet(InputTestSet.Action("Click", "PassThrough", "Button"), InputTestSet.Binding("Click", "<Touchscreen>/touch*/press"));
        set.Map.Enable();

        set.System.SetButton(control, true);

        Assert.Equal(reached, set.Frame().Count > 0);
    }

    /// <summary>
    /// Enter matches the path but is a button, while the action expects a Vector2. Such a control
    /// is left out without an error.
    /// </summary>
    [Fact]
    public void Control_of_the_wrong_kind_for_the_expected_type_is_not_bound()
    {
        var set = new InputTestSet(InputTestSet.Action("Point", "PassThrough", "Vector2"), InputTestSet.Binding("Point", "*/{Submit}"));
        set.Map.Enable();

        set.System.SetButton("<Keyboard>/enter", true);

        Assert.Empty(set.Frame());
    }

    [Fact]
    public void Value_action_starts_when_moved_performs_on_change_and_cancels_at_rest()
    {
        var set = new InputTestSet(InputTestSet.Action("Move", "Value", "Vector2"), InputTestSet.Binding("Move", "<Gamepad>/leftStick"));
        set.Map.Enable();

        set.System.SetVector2("<Gamepad>/leftStick", new Vector2(0.5f, 0));
        set.System.SetVector2("<Gamepad>/leftStick", new Vector2(0.7f, 0));
        set.System.SetVector2("<Gamepad>/leftStick", Vector2.Zero);

        // The first move both starts and performs, the second only performs, and the return to
        // zero cancels without a Performed.
        Assert.Equal(["Move:Started", "Move:Performed", "Move:Performed", "Move:Canceled"], set.Frame().ConvertAll(PhaseOnly));
    }

    [Fact]
    public void Callback_context_reads_values_by_type_and_refuses_a_mismatch()
    {
        var set = ClickSet();
        set.Map.Enable();
        // The context is kept and read after the frame, so its values must outlast the callback.
        InputAction.CallbackContext seen = default;
        set["Click"].Performed += context => seen = context;

        set.System.SetButton("<Mouse>/leftButton", true);
        set.Frame();

        Assert.Same(set["Click"], seen.Action);
        Assert.True(seen.ReadValueAsButton());
        Assert.Equal(1f, seen.ReadValue<float>());
        Assert.True(seen.ReadValue<bool>());
        // A button reads as float or bool, but asking for a vector throws instead of giving a
        // default.
        Assert.Throws<InvalidOperationException>(() => seen.ReadValue<Vector2>());
    }

    [Fact]
    public void Steady_frames_with_input_changes_allocate_nothing()
    {
        // Recording is off because building the event strings would allocate.
        var set = new InputTestSet(
            $"{InputTestSet.Action("Click", "Button")},{InputTestSet.Action("Point", "PassThrough", "Vector2")}",
            $"{InputTestSet.Binding("Click", "<Mouse>/leftButton")},{InputTestSet.Binding("Point", "<Mouse>/position")}",
            record: false);
        int performed = 0;
        set["Point"].Performed += _ => performed++;
        set.Map.Enable();
        // Warm-up, so that work done only on first use falls outside the measurement.
        for (int i = 0; i < 200; i++) Feed(set.System, i);

        // The runtime itself now and then allocates on the thread (tiering); a real per-frame allocation shows in every round.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++) Feed(set.System, i);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        // The position changes on each call, the step back to 1 at the start of a round included,
        // so 200 warm-up calls and 3 × 1000 measured ones give 3200.
        Assert.Equal(3200, performed);

        // Static, so it cannot capture locals and adds no closure to the measured allocations.
        static void Feed(InputSystem system, int frame)
        {
            system.SetButton("<Mouse>/leftButton", frame % 2 == 0);
            system.SetVector2("<Mouse>/position", new Vector2(frame + 1, 0));
            system.BeginFrame();
        }
    }

    /// <summary>
    /// Keeps the first two fields, so "Click:Started:&lt;Mouse&gt;/leftButton:1" becomes
    /// "Click:Started", for tests where the control and value do not matter.
    /// </summary>
    private static string PhaseOnly(string recorded) => string.Join(':', recorded.Split(':')[..2]);
}
