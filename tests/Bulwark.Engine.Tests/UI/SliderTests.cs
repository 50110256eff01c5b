/*
 * Checks a slider's value rules, its change notifications, its fill rectangle and its response to
 * dragging. The value tests use a bare component with no scene around it, while the drag tests
 * build a real one through the pointer rig. Listeners collect the notified values in order, so a
 * missing or surplus notification fails the comparison.
 */
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Tests.UI;

[Collection("Engine")]
public sealed class SliderTests
{
    private static Slider NewSlider(float min, float max, bool wholeNumbers = false)
    {
        var slider = new GameObject("Slider").AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        return slider;
    }

    /// <summary>
    /// Clamping applies at both ends, and NaN comes out as 0, the minimum, rather than being
    /// stored. Whole numbers round to the nearest, so 3.6 becomes 4, and 3.4 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 30f, false, 30f)]
    [InlineData(0f, 100f, -15f, false, 0f)]     // an overkilled enemy shows an empty bar
    [InlineData(0f, 100f, 250f, false, 100f)]
    [InlineData(0f, 100f, float.NaN, false, 0f)]
    [InlineData(0f, 10f, 3.6f, true, 4f)]
    [InlineData(0.5f, 3.5f, 3.4f, true, 3f)]    // whole numbers stay inside a fractional range
    public void The_value_is_held_within_the_range(float min, float max, float set, bool whole, float expected)
    {
        var slider = NewSlider(min, max, whole);

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Changing_the_range_reclamps_the_value_and_notifies()
    {
        var slider = NewSlider(0, 100);
        slider.Value = 80;
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        // Lowering the maximum pulls 80 down to 50, the first notification. Raising the minimum to
        // 60 later pushes 50 up, the second.
        slider.MaxValue = 50;
        slider.MaxValue = 250; // value stays at 50: no notification
        slider.MinValue = 60;

        Assert.Equal([50f, 60f], seen);
        Assert.Equal(60f, slider.Value);
    }

    [Fact]
    public void Notifications_come_only_from_real_changes_and_not_from_silent_sets()
    {
        var slider = NewSlider(0, 100);
        slider.Value = 100;
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        // Clamped to 100, which is already the value, so nothing is raised. The later set to 20 is
        // quiet too, because the silent set has already put 20 there.
        slider.Value = 150;
        slider.SetValueWithoutNotify(20);
        slider.Value = 20;
        slider.Value = 30;

        Assert.Equal([30f], seen);
    }

    [Fact]
    public void A_raised_maximum_then_a_full_value_shows_a_full_bar()
    {
        var slider = NewSlider(0, 100);
        slider.Value = 40;

        // Raising the maximum leaves the value at 40. Only the next line fills the bar, at 250 /
        // 250 = 1.
        slider.MaxValue = 250;
        slider.Value = slider.MaxValue;

        Assert.Equal(1f, slider.NormalizedValue);
    }

    /// <summary>
    /// A value of 1 in 0..4 fills a quarter of the 100 x 10 rectangle, 25 wide or 2.5 high. Y grows
    /// downwards, so filling from the bottom starts at 10 - 2.5 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 0f, 25f, 10f)]
    [InlineData(SliderDirection.RightToLeft, 75f, 0f, 25f, 10f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 7.5f, 100f, 2.5f)]
    [InlineData(SliderDirection.TopToBottom, 0f, 0f, 100f, 2.5f)]
    public void The_fill_covers_the_value_from_the_direction_start(SliderDirection direction, float x, float y, float w, float h)
    {
        var slider = NewSlider(0, 4);
        slider.Direction = direction;
        slider.Rect = new System.Drawing.RectangleF(0, 0, 100, 10);

        slider.Value = 1;

        Assert.Equal(new System.Drawing.RectangleF(x, y, w, h), slider.FillRect);
    }

    /// <summary>
    /// The bar spans x 100..500, so x 200 gives (200 - 100) / 400 = 25 of 100, and x 400 gives 75.
    /// X 900 is past the end and is held at 100.
    /// </summary>
    [Fact]
    public void Dragging_sets_the_value_from_the_pointer_and_holds_it_in_range()
    {
        Slider slider = null!;
        var rig = new PointerRig(canvas =>
            slider = Ui.Slider(canvas.Transform, "Volume", Anchor.TopLeft, new Vector2(100, 100), new Vector2(400, 40),
                0, 100, 50, ColorRgba.White, ColorRgba.Black));
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        rig.Press(200, 120);
        Assert.Equal(25f, slider.Value);
        rig.Move(400, 500); // far below the bar: the drag goes on
        Assert.Equal(75f, slider.Value);
        rig.Move(900, 120);
        rig.Release(900, 120);
        // The drag ended with the release, so this move to the left end must not set the value to
        // 0.
        rig.Move(100, 120);

        Assert.Equal(100f, slider.Value);
        Assert.Equal([25f, 75f, 100f], seen);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        Slider slider = null!;
        var rig = new PointerRig(canvas =>
            slider = Ui.Slider(canvas.Transform, "Health", Anchor.TopLeft, Vector2.Zero, new Vector2(400, 40),
                0, 100, 50, ColorRgba.Red, ColorRgba.Black, interactable: false));

        // On an interactable slider this press would give 75, so the unchanged 50 shows that the
        // input was ignored.
        rig.Press(300, 20);
        rig.Move(350, 20);
        rig.Release(350, 20);

        Assert.Equal(50f, slider.Value);
    }
}
