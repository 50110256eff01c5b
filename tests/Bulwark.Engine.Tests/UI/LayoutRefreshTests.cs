/*
 * Checks that a canvas, once laid out, picks up later changes to its elements on its next Refresh.
 * The theory lays out a group with a panel inside it, makes one named change, refreshes, and
 * compares the draw list and the panel's rectangle with expected values. A second world-space
 * canvas serves as the target for moving the panel across. The last test covers the opposite case,
 * a slider value that changes while the element list stays the same.
 */
using System.Drawing;
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Tests.UI;

/// <summary>A canvas lays out again only when told something changed; every kind of change must tell it.</summary>
[Collection("Engine")]
public sealed class LayoutRefreshTests
{
    /// <summary>
    /// Each name selects one case of the switch below, so a new name needs its own case there.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "resized", "moved", "re-anchored", "object hidden", "component disabled", "parent object hidden",
        "moved to the other canvas", "hidden while its canvas was hidden", "put under a nested canvas", "canvas resized",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_laid_out_canvas_shows_each_kind_of_change_on_its_next_refresh(string change)
    {
        Panel group = null!, panel = null!;
        Canvas other = null!;
        var rig = new PointerRig(canvas =>
        {
            group = Ui.Panel(canvas.Transform, "Group", Anchor.TopLeft, Vector2.Zero, new Vector2(400, 400), ColorRgba.Black);
            panel = Ui.Panel(group.Transform, "Panel", Anchor.TopLeft, new Vector2(10, 10), new Vector2(100, 100), ColorRgba.White);
            other = new GameObject("Other").AddComponent<Canvas>();
            other.RenderMode = CanvasRenderMode.WorldSpace;
        });
        var canvas = rig.Canvas;
        // Both canvases must be laid out before the change. Otherwise the later Refresh would be
        // their first layout and would prove nothing about noticing changes.
        canvas.Refresh();
        other.Refresh();
        Assert.Equal([group, panel], canvas.Elements.ToArray());

        Panel[] expected = [group, panel];
        var rect = new RectangleF(10, 10, 100, 100);
        switch (change)
        {
            case "resized": panel.Size = new Vector2(50, 60); rect = new RectangleF(10, 10, 50, 60); break;
            case "moved": panel.Position = new Vector2(30, 40); rect = new RectangleF(30, 40, 100, 100); break;
            // The group is 400 by 400 at the origin, so the panel's corner moves to 400 - 100 + 10
            // = 310 on both axes. The offset of 10 is still added after re-anchoring.
            case "re-anchored": panel.SetAnchor(Anchor.BottomRight); rect = new RectangleF(310, 310, 100, 100); break;
            case "object hidden": panel.GameObject.SetActive(false); expected = [group]; break;
            case "component disabled": panel.Enabled = false; expected = [group]; break;
            case "parent object hidden": group.GameObject.SetActive(false); expected = []; break;
            // Both canvases are affected: the old one must drop the panel and the new one must
            // list it.
            case "moved to the other canvas":
                panel.Transform.SetParent(other.Transform);
                expected = [group];
                other.Refresh();
                Assert.Equal([panel], other.Elements.ToArray());
                break;
            // The panel is hidden while its canvas is inactive, so the change must still be
            // noticed once the canvas is shown again.
            case "hidden while its canvas was hidden":
                canvas.GameObject.SetActive(false);
                panel.GameObject.SetActive(false);
                canvas.GameObject.SetActive(true);
                expected = [group];
                break;
            // The new Canvas sits on the panel's own object, which takes the panel itself out of
            // the outer canvas's list.
            case "put under a nested canvas": panel.GameObject.AddComponent<Canvas>(); expected = [group]; break;
            case "canvas resized":
                canvas.RenderMode = CanvasRenderMode.WorldSpace;
                canvas.Size = new Vector2(1000, 1000);
                group.SetAnchor(Anchor.BottomRight);
                // The group now ends at the corner of the 1000 by 1000 canvas, so it starts at
                // 1000 - 400 = 600, and the panel's offset of 10 gives 610.
                rect = new RectangleF(610, 610, 100, 100);
                break;
        }
        canvas.Refresh();

        Assert.Equal(expected, canvas.Elements.ToArray());
        // The rectangle matters only while the panel is still in this canvas's list. The other
        // cases are judged by the list alone.
        if (expected.Length == 2) Assert.Equal(rect, panel.Rect);
    }

    [Fact]
    public void A_value_change_needs_no_new_layout_and_an_unchanged_canvas_keeps_its_list()
    {
        Slider bar = null!;
        var rig = new PointerRig(canvas => bar = Ui.Slider(canvas.Transform, "Bar", Anchor.TopLeft, Vector2.Zero,
            new Vector2(200, 20), 0f, 10f, 10f, ColorRgba.White, ColorRgba.Black, interactable: false));
        rig.Canvas.Refresh();

        bar.Value = 5f;
        rig.Canvas.Refresh();

        // The bar stays listed, and its fill follows the value directly: 5 of 10 fills half of the
        // 200 width, which is 100.
        Assert.Equal([bar], rig.Canvas.Elements.ToArray());
        Assert.Equal(new RectangleF(0, 0, 100, 20), bar.FillRect);
    }
}
