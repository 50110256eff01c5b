/*
 * Drives a Dropdown with simulated pointer moves and clicks, and checks its open state, value,
 * caption and notifications. Rig builds a canvas with a three-option dropdown and a button beneath
 * its list, and most tests start from it. A click on the box toggles the list, and a click on a
 * row picks that option. Coordinates are canvas pixels with y growing downwards, so each expected
 * row follows from the box and row height of 60.
 */
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Tests.UI;

[Collection("Engine")]
public sealed class DropdownTests
{
    // Box at x 0..300, y 0..60; when open, options 0..2 are rows of 60 below it (y 60..240).
    private static (PointerRig Rig, Dropdown Dropdown, Button Under) Rig()
    {
        // Assigned inside the callback, which PointerRig has to run during construction for the
        // return below to hand out real objects.
        Dropdown dropdown = null!;
        Button under = null!;
        var rig = new PointerRig(canvas =>
        {
            dropdown = Ui.Dropdown(canvas.Transform, "Target", Anchor.TopLeft, Vector2.Zero, new Vector2(300, 60), ["First", "Strongest", "Random"]);
            // A button later in draw order, under where the list opens.
            under = Ui.Button(canvas.Transform, "Under", null, Anchor.TopLeft, new Vector2(0, 100), new Vector2(300, 300), ColorRgba.White);
        });
        return (rig, dropdown, under);
    }

    [Fact]
    public void Clicking_an_option_selects_it_notifies_and_closes_the_list()
    {
        var (rig, dropdown, under) = Rig();
        var seen = new List<int>();
        dropdown.OnValueChanged += seen.Add;
        int underClicks = 0;
        under.OnClick += () => underClicks++;

        rig.Click(150, 30);
        Assert.True(dropdown.IsExpanded);

        // Rows start at y 60 and are 60 high, so y 150 falls in 120..180, which is option 1.
        rig.Move(150, 150);
        Assert.Same(dropdown, rig.Canvas.ExpandedDropdown);
        Assert.Equal(1, dropdown.HoveredOption);
        rig.Click(150, 150);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], seen);
        Assert.Equal("Strongest", dropdown.CaptionText);
        Assert.Equal(0, underClicks); // the list lies over the button
    }

    [Fact]
    public void A_press_outside_the_open_list_closes_it_without_choosing_and_counts_as_ui()
    {
        var (rig, dropdown, _) = Rig();
        var seen = new List<int>();
        dropdown.OnValueChanged += seen.Add;

        rig.Click(150, 30);
        // This point misses the box, the list and the button, so it counts as UI only because the
        // list is open. That keeps the closing press from also acting on the game behind.
        rig.Move(800, 1500);
        Assert.True(UIEventSystem.IsPointerOverUI());
        rig.Click(800, 1500);

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(seen);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void Clicking_the_box_again_closes_the_list_and_choosing_the_same_option_does_not_notify()
    {
        var (rig, dropdown, _) = Rig();
        int notified = 0;
        dropdown.OnValueChanged += _ => notified++;

        rig.Click(150, 30);
        rig.Click(150, 30);
        Assert.False(dropdown.IsExpanded);

        rig.Click(150, 30);
        // y 90 lies in the first row, 60..120. The value is 0 from the start, so the list closes
        // but no event is raised.
        rig.Click(150, 90); // option 0, already chosen
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, notified);
    }

    /// <summary>
    /// Three options allow 0..2: a value above is held at 2, one below at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void The_value_is_held_within_the_options(int set, int expected)
    {
        var (_, dropdown, _) = Rig();

        dropdown.Value = set;

        Assert.Equal(expected, dropdown.Value);
    }

    [Fact]
    public void Setting_without_notify_and_refreshing_after_option_changes_update_the_caption_silently()
    {
        var (_, dropdown, _) = Rig();
        int notified = 0;
        dropdown.OnValueChanged += _ => notified++;

        dropdown.SetValueWithoutNotify(2);
        Assert.Equal("Random", dropdown.CaptionText);

        // The value is still 2 when only two options remain. RefreshShownValue brings it down to
        // 1, the last valid index, and reads the caption from the option's new text.
        dropdown.Options.RemoveAt(2);
        dropdown.Options[1] = "Toughest";
        dropdown.RefreshShownValue();

        Assert.Equal(1, dropdown.Value);
        Assert.Equal("Toughest", dropdown.CaptionText);
        Assert.Equal(0, notified);
    }

    [Fact]
    public void A_list_that_would_leave_the_canvas_opens_above_its_box()
    {
        Dropdown dropdown = null!;
        var rig = new PointerRig(canvas =>
            dropdown = Ui.Dropdown(canvas.Transform, "Low", Anchor.BottomLeft, Vector2.Zero, new Vector2(300, 60), ["a", "b", "c"]));
        var seen = new List<int>();
        dropdown.OnValueChanged += seen.Add;

        // The box spans y 1860..1920. A list of three rows below it would end at 2100, past the
        // canvas height of 1920, so it opens upwards from 1680 to 1860.
        rig.Click(150, 1890);
        Assert.Equal(1920 - 60 - 180, dropdown.ListRect.Top);
        // y 1830 lies in 1800..1860. Rows keep their top-to-bottom order when the list opens
        // upwards, so this is option 2.
        rig.Click(150, 1920 - 60 - 30); // the last row sits just above the box

        Assert.Equal([2], seen);
    }

    [Fact]
    public void Deactivating_an_open_dropdown_closes_it()
    {
        var (rig, dropdown, _) = Rig();
        rig.Click(150, 30);

        // Switching the object back on and pointing where option 1 was shows that the open state
        // is dropped for good, not just hidden.
        dropdown.GameObject.SetActive(false);
        dropdown.GameObject.SetActive(true);
        rig.Move(150, 150);

        Assert.False(dropdown.IsExpanded);
        Assert.Null(rig.Canvas.ExpandedDropdown);
    }
}
