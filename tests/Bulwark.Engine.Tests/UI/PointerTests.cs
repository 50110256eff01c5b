/*
 * Checks how buttons, toggles and panels react to a pointer: which target is hit, when a click
 * counts, which state a button shows and whether the pointer is over UI. Most scenes are built in
 * a callback given to the rig, which then feeds pointer steps, and the tests read counters filled
 * by event listeners. The over-UI query and the log are static, so some tests also check or
 * restore what outlives a single scene.
 */
using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Maths;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Tests.UI;

/// <summary>
/// xUnit runs tests of one collection one after another, which matters here because the over-UI
/// query and the log sinks are shared static state.
/// </summary>
[Collection("Engine")]
public sealed class PointerTests
{
    // Two buttons side by side near the top-left: A spans x 0..200, B spans x 300..500, both y 0..100.
    private static (PointerRig Rig, Button A, Button B) TwoButtons()
    {
        // Filled by the build callback, which has run by the time the rig's constructor returns.
        Button a = null!, b = null!;
        var rig = new PointerRig(canvas =>
        {
            a = Ui.Button(canvas.Transform, "A", "A", Anchor.TopLeft, Vector2.Zero, new Vector2(200, 100), ColorRgba.White);
            b = Ui.Button(canvas.Transform, "B", "B", Anchor.TopLeft, new Vector2(300, 0), new Vector2(200, 100), ColorRgba.White);
        });
        return (rig, a, b);
    }

    /// <summary>
    /// The press is the same in each row, at (50, 50) on A, and only the release point changes. In
    /// the second row B gets the release without the press, so neither button may count a click.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 1, 0)]    // press and release on A
    [InlineData(350f, 50f, 0, 0)]   // press on A, release on B
    [InlineData(700f, 50f, 0, 0)]   // press on A, release on empty canvas
    public void A_click_needs_press_and_release_on_the_same_button(float releaseX, float releaseY, int clicksA, int clicksB)
    {
        var (rig, a, b) = TwoButtons();
        int countA = 0, countB = 0;
        a.OnClick += () => countA++;
        b.OnClick += () => countB++;

        rig.Press(50, 50);
        // Gives the system a frame with the button held at the new place before the release
        // arrives there.
        rig.Move(releaseX, releaseY);
        rig.Release(releaseX, releaseY);

        Assert.Equal(clicksA, countA);
        Assert.Equal(clicksB, countB);
    }

    /// <summary>
    /// The reverse of the previous case: the release lands on A at (50, 50), but the press began at
    /// x 700, beyond both buttons.
    /// </summary>
    [Fact]
    public void A_press_that_starts_off_the_button_does_not_click_it_on_release()
    {
        var (rig, a, _) = TwoButtons();
        int clicks = 0;
        a.OnClick += () => clicks++;

        rig.Press(700, 50);
        rig.Move(50, 50);
        rig.Release(50, 50);

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Dragging off A must not cancel its press for good. What decides is where the pointer is at
    /// release, here (60, 60), back inside A.
    /// </summary>
    [Fact]
    public void Leaving_and_coming_back_before_release_still_clicks()
    {
        var (rig, a, _) = TwoButtons();
        int clicks = 0;
        a.OnClick += () => clicks++;

        rig.Press(50, 50);
        rig.Move(700, 50);
        rig.Move(60, 60);
        rig.Release(60, 60);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pointer_that_vanishes_while_pressed_clicks_nothing()
    {
        var (rig, a, _) = TwoButtons();
        int clicks = 0;
        a.OnClick += () => clicks++;

        rig.Press(50, 50);
        // Clearing the pointer has to drop the press as well. Otherwise the release on A in the
        // next step would complete a click.
        rig.Leave();
        rig.Release(50, 50);

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The system must queue each pointer change rather than keep only the latest one. With 3
    /// clicks it receives seven changes before a single frame, and A must still count 3.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Clicks_fed_between_two_frames_all_count_where_they_happened(int clicks)
    {
        var (rig, a, b) = TwoButtons();
        int countA = 0, countB = 0;
        a.OnClick += () => countA++;
        b.OnClick += () => countB++;

        // A quick tap lands on A and the pointer ends over B before the next frame: each press and release counts.
        for (int i = 0; i < clicks; i++)
        {
            rig.Pointer.SetPointer(new Vector2(50, 50), pressed: true);
            rig.Pointer.SetPointer(new Vector2(50, 50), pressed: false);
        }
        // An unpressed move to B, so B ends up highlighted without receiving a click.
        rig.Pointer.SetPointer(new Vector2(350, 50), pressed: false);
        rig.Host.RunFrames(1);

        Assert.Equal(clicks, countA);
        Assert.Equal(0, countB);
        Assert.Equal(SelectionState.Highlighted, b.State);
    }

    /// <summary>
    /// Disabling blocks both routes to a click, the pointer and a direct call to Click. The button
    /// still covers what lies behind it, so the over-UI query stays true during the press.
    /// </summary>
    [Fact]
    public void A_disabled_button_ignores_clicks_but_still_counts_as_ui()
    {
        var (rig, a, _) = TwoButtons();
        int clicks = 0;
        a.OnClick += () => clicks++;
        a.Interactable = false;

        rig.Press(50, 50);
        Assert.True(UIEventSystem.IsPointerOverUI());
        rig.Release(50, 50);
        a.Click();

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, a.State);
        Assert.Equal(a.DisabledColor, a.CurrentColor);
    }

    /// <summary>
    /// Pressed shows only while the pointer is on the button that holds the press. Dragging to B
    /// returns A to Normal and highlights B, and coming back shows Pressed again because the press
    /// was kept.
    /// </summary>
    [Fact]
    public void Hover_and_press_states_follow_the_pointer()
    {
        var (rig, a, b) = TwoButtons();

        rig.Move(50, 50);
        Assert.Equal(SelectionState.Highlighted, a.State);
        Assert.Equal(SelectionState.Normal, b.State);

        rig.Press(50, 50);
        Assert.Equal(SelectionState.Pressed, a.State);
        Assert.Equal(a.PressedColor, a.CurrentColor);

        rig.Move(350, 50); // dragged onto B while A holds the press
        Assert.Equal(SelectionState.Normal, a.State);
        Assert.Equal(SelectionState.Highlighted, b.State);

        rig.Move(50, 50);
        Assert.Equal(SelectionState.Pressed, a.State);

        rig.Release(50, 50);
        Assert.Equal(SelectionState.Highlighted, a.State);

        rig.Leave();
        Assert.Equal(SelectionState.Normal, a.State);
    }

    /// <summary>
    /// The targets overlap on purpose: Under spans x 0..600, Over 0..200 and High 400..600, all
    /// with y 0..200. At x 100 the later sibling wins, at x 300 only Under is there, and at x 500
    /// the canvas with sort order 5 wins.
    /// </summary>
    [Fact]
    public void The_topmost_target_takes_the_pointer()
    {
        Button under = null!, over = null!, higherCanvas = null!;
        var rig = new PointerRig(canvas =>
        {
            // The top canvas is created first: sort order, not creation, puts it on top.
            var top = Ui.ScreenCanvas("Top", sortOrder: 5);
            higherCanvas = Ui.Button(top.Transform, "High", null, Anchor.TopLeft, new Vector2(400, 0), new Vector2(200, 200), ColorRgba.White);
            under = Ui.Button(canvas.Transform, "Under", null, Anchor.TopLeft, Vector2.Zero, new Vector2(600, 200), ColorRgba.White);
            over = Ui.Button(canvas.Transform, "Over", null, Anchor.TopLeft, Vector2.Zero, new Vector2(200, 200), ColorRgba.White);
        });
        var clicks = new List<string>();
        under.OnClick += () => clicks.Add("under");
        over.OnClick += () => clicks.Add("over");
        higherCanvas.OnClick += () => clicks.Add("high");

        rig.Click(100, 100);
        rig.Click(300, 100);
        rig.Click(500, 100);

        Assert.Equal(["over", "under", "high"], clicks);
    }

    /// <summary>
    /// The icon is 80 x 80 at the middle of the button's left edge, so (40, 50) hits the icon
    /// first. The click has to travel up to the parent button.
    /// </summary>
    [Fact]
    public void A_child_panel_of_a_button_passes_its_press_to_the_button()
    {
        Button button = null!;
        var rig = new PointerRig(canvas =>
        {
            button = Ui.Button(canvas.Transform, "Buy", "Buy", Anchor.TopLeft, Vector2.Zero, new Vector2(300, 100), ColorRgba.White);
            Ui.Panel(button.Transform, "Icon", Anchor.MiddleLeft, Vector2.Zero, new Vector2(80, 80), ColorRgba.Red);
        });
        int clicks = 0;
        button.OnClick += () => clicks++;

        rig.Click(40, 50);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Each point is aimed at one region: the panel covers 0..300 on both axes, the label x
    /// 600..900 and the inactive panel y 600..900. The label shows that being drawn is not enough
    /// to be a target.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true)]    // on the panel
    [InlineData(100f, 1500f, false)]  // empty canvas
    [InlineData(700f, 100f, false)]   // on a label, which is not a pointer target
    [InlineData(100f, 700f, false)]   // on an inactive panel
    public void Pointer_over_ui_is_true_only_over_a_visible_target(float x, float y, bool expected)
    {
        var rig = new PointerRig(canvas =>
        {
            Ui.Panel(canvas.Transform, "Panel", Anchor.TopLeft, Vector2.Zero, new Vector2(300, 300), ColorRgba.White);
            Ui.Label(canvas.Transform, "Label", "hi", Anchor.TopLeft, new Vector2(600, 0), new Vector2(300, 300));
            Ui.Panel(canvas.Transform, "Hidden", Anchor.TopLeft, new Vector2(0, 600), new Vector2(300, 300), ColorRgba.White)
                .GameObject.SetActive(false);
        });

        rig.Move(x, y);

        Assert.Equal(expected, UIEventSystem.IsPointerOverUI());
        // Clearing the pointer must turn the answer to false even in the row where it was true.
        rig.Leave();
        Assert.False(UIEventSystem.IsPointerOverUI());
    }

    [Fact]
    public void A_system_left_over_a_button_by_an_earlier_scene_does_not_answer_for_a_new_one()
    {
        var (rig, _, _) = TwoButtons();
        rig.Move(50, 50);
        Assert.True(UIEventSystem.IsPointerOverUI());

        // This host gets no pointer system of its own, so a true answer could only come from the
        // earlier scene's pointer, still resting on A.
        new HeadlessHost(_ => { }).Start();

        Assert.False(UIEventSystem.IsPointerOverUI());
    }

    /// <summary>
    /// Guards the order inside a frame: the hit test must be up to date before other systems read
    /// it. If the probe saw the previous frame's result, the first press would record false, since
    /// the pointer had not yet been on A.
    /// </summary>
    [Fact]
    public void A_press_on_a_button_already_counts_as_over_ui_when_input_runs_that_frame()
    {
        var (rig, _, _) = TwoButtons();
        var input = new PressProbe(rig.Pointer);
        rig.Host.AddSystem(input);

        rig.Press(50, 50);
        // The probe records only a change from released to pressed, so without this release the
        // second press would go unseen.
        rig.Release(50, 50);
        rig.Press(700, 700);

        Assert.Equal([true, false], input.OverUiAtPress);
    }

    /// <summary>
    /// An exception in a listener must end up in the log and not escape the frame. B's click and
    /// A's return to Normal show that the system's state survived it.
    /// </summary>
    [Fact]
    public void A_failing_click_listener_is_logged_and_the_pointer_keeps_working()
    {
        var (rig, a, b) = TwoButtons();
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            int clicksB = 0;
            a.OnClick += () => throw new InvalidOperationException("boom");
            b.OnClick += () => clicksB++;

            rig.Click(50, 50);
            rig.Click(350, 50);

            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
            Assert.Equal(1, clicksB);
            Assert.Equal(SelectionState.Normal, a.State);
        }
        finally
        {
            // Sinks are registered on the static log, so this one is removed even when an
            // assertion fails. Otherwise it would go on collecting entries from later tests.
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Two clicks flip the toggle on and off again, giving true then false. The silent set
    /// afterwards changes IsOn but must add nothing to the list.
    /// </summary>
    [Fact]
    public void A_click_flips_a_toggle_and_reports_the_new_state()
    {
        Toggle toggle = null!;
        var rig = new PointerRig(canvas => toggle = Ui.Toggle(canvas.Transform, "Mute", Anchor.TopLeft, Vector2.Zero, new Vector2(80, 80), isOn: false));
        var seen = new List<bool>();
        toggle.OnValueChanged += seen.Add;

        rig.Click(40, 40);
        rig.Click(40, 40);
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Pointer_frames_over_a_hud_allocate_nothing_once_warm()
    {
        var rig = new PointerRig(canvas =>
        {
            var bar = Ui.Panel(canvas.Transform, "Bar", Anchor.BottomCenter, Vector2.Zero, new Vector2(1080, 600), ColorRgba.Black);
            // Lays the buttons out in four columns and three rows using integer division: button 5
            // gets column 1, row 1, so its offset is (270, 200).
            for (int i = 0; i < 12; i++)
                Ui.Button(bar.Transform, $"B{i}", "Buy", Anchor.TopLeft, new Vector2(i % 4 * 270, i / 4 * 200), new Vector2(250, 180), ColorRgba.White);
            Ui.Slider(canvas.Transform, "Bonus", Anchor.TopCenter, Vector2.Zero, new Vector2(600, 40), 0, 100, 0, ColorRgba.Red, ColorRgba.Black);
        });
        // Steps down in twelve strides, y 0 to 1760, with a press, a drag and a release at each.
        // Preparing the render frame is included, so its allocations count too.
        void Sweep()
        {
            for (int y = 0; y < 1920; y += 160)
            {
                rig.Press(540, y);
                rig.Move(300, y + 40);
                rig.Release(300, y + 40);
                rig.Host.Scene.Rendering.PrepareFrame();
            }
        }
        // The first pass is not measured. It lets one-time costs, such as filling caches and
        // growing buffers, happen before the count starts.
        Sweep();

        // The counter covers only the current thread, so work done on other threads would not show
        // up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>Stands in for the input actions: records the UI test when a press starts.</summary>
    private sealed class PressProbe(UIEventSystem pointer) : IFrameSystem
    {
        /// <summary>
        /// Pressed state at the previous frame, so a press held over several frames is recorded
        /// once.
        /// </summary>
        private bool _was;

        public List<bool> OverUiAtPress { get; } = [];

        public int Order => 0;

        public void BeginFrame()
        {
            if (pointer.IsPressed && !_was) OverUiAtPress.Add(UIEventSystem.IsPointerOverUI());
            _was = pointer.IsPressed;
        }
    }
}
