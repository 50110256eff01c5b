/*
 * Checks the geometry of UI layout, from single elements up to whole canvases. The first tests
 * call CalculateRect with a given parent rectangle, while the following ones build a tree through
 * PointerRig and read the results from the canvas. The last two cover how the reference canvas
 * fits a viewport and how a world canvas maps its pixels into the scene. Canvas y grows downwards
 * and world y upwards, which decides the signs in the expected values.
 */
using System.Drawing;
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Tests.UI;

[Collection("Engine")]
public sealed class LayoutTests
{
    /// <summary>
    /// The origin is not zero, so a layout that forgets to add the parent's position fails. The
    /// right edge is 1100, the bottom 700 and the centre (600, 450).
    /// </summary>
    private static readonly RectangleF Parent = new(100, 200, 1000, 500);

    /// <summary>
    /// A preset uses the same relative point for anchor and pivot, then adds Position (10, 20). For
    /// TopRight, x is 1100 - 200 + 10 = 910 and y is 200 + 20 = 220.
    /// </summary>
    [Theory]
    [InlineData(Anchor.TopLeft, 110f, 220f)]
    [InlineData(Anchor.TopRight, 1100f - 200f + 10f, 220f)]
    [InlineData(Anchor.Center, 600f - 100f + 10f, 450f - 50f + 20f)]
    [InlineData(Anchor.BottomCenter, 600f - 100f + 10f, 700f - 100f + 20f)]
    [InlineData(Anchor.MiddleLeft, 110f, 450f - 50f + 20f)]
    public void A_preset_places_the_pivot_at_its_point_of_the_parent(Anchor anchor, float x, float y)
    {
        var element = new Bulwark.Engine.Scenes.GameObject("e").AddComponent<Panel>();
        element.SetAnchor(anchor);
        element.Position = new Vector2(10, 20);
        element.Size = new Vector2(200, 100);

        Assert.Equal(new RectangleF(x, y, 200, 100), element.CalculateRect(Parent));
    }

    [Fact]
    public void A_stretched_element_fills_its_parent_and_size_adds_to_it()
    {
        var element = new Bulwark.Engine.Scenes.GameObject("e").AddComponent<Panel>();
        element.SetAnchor(Anchor.Stretch);
        // When stretched, Size is added to the parent's size: 1000 - 40 = 960 and 500 - 20 = 480.
        // The difference is split evenly, so the corner moves by 20 and 10.
        element.Size = new Vector2(-40, -20); // a 20/10 pixel margin all round

        Assert.Equal(new RectangleF(120, 210, 960, 480), element.CalculateRect(Parent));
    }

    [Fact]
    public void Elements_lay_out_in_their_nearest_element_ancestor_through_plain_objects()
    {
        Panel inner = null!;
        Label caption = null!;
        var rig = new PointerRig(canvas =>
        {
            var bar = Ui.Panel(canvas.Transform, "Bar", Anchor.BottomCenter, Vector2.Zero, new Vector2(1000, 400), ColorRgba.Black);
            var group = new Bulwark.Engine.Scenes.GameObject("Group");
            group.Transform.SetParent(bar.Transform);
            inner = Ui.Panel(group.Transform, "Inner", Anchor.TopLeft, new Vector2(10, 10), new Vector2(100, 100), ColorRgba.White);
            caption = Ui.Label(inner.Transform, "Caption", "x", Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        });

        // On the 1080 by 1920 canvas the bar starts at ((1080 - 1000) / 2, 1920 - 400) = (40,
        // 1520). The plain Group object has no rectangle and is passed over, so Inner adds its
        // (10, 10) to the bar's corner.
        Assert.Equal(new RectangleF(50, 1530, 100, 100), inner.Rect);
        Assert.Equal(inner.Rect, caption.Rect);
        Assert.Same(rig.Canvas, caption.Canvas);
    }

    [Fact]
    public void The_draw_list_holds_visible_elements_parents_first_and_skips_nested_canvases()
    {
        Panel back = null!, front = null!, child = null!;
        var rig = new PointerRig(canvas =>
        {
            back = Ui.Panel(canvas.Transform, "Back", Anchor.Center, Vector2.Zero, new Vector2(10, 10), ColorRgba.White);
            child = Ui.Panel(back.Transform, "Child", Anchor.Center, Vector2.Zero, new Vector2(10, 10), ColorRgba.White);
            front = Ui.Panel(canvas.Transform, "Front", Anchor.Center, Vector2.Zero, new Vector2(10, 10), ColorRgba.White);
            Ui.Panel(canvas.Transform, "Off", Anchor.Center, Vector2.Zero, new Vector2(10, 10), ColorRgba.White).Enabled = false;
            var nested = Ui.WorldCanvas(canvas.Transform, "Nested", new Vector2(10, 10), 0.01f, Vector3.Zero);
            Ui.Panel(nested.Transform, "InNested", Anchor.Center, Vector2.Zero, new Vector2(10, 10), ColorRgba.White);
        });

        rig.Canvas.Refresh();

        // The order is depth first: Child comes before Front although it was created under Back,
        // because a parent's whole subtree is listed before the next sibling.
        Assert.Equal([back, child, front], rig.Canvas.Elements.ToArray());
    }

    /// <summary>
    /// The smaller of the two ratios wins so that the whole canvas stays visible. For 1000 by 1000
    /// that is 1000 / 1920, which makes the canvas 562.5 wide and leaves 218.75 on each side. For
    /// 1080 by 2400 the scale is 1 and 240 is left above and below.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0.5f, 0f, 0f)]
    [InlineData(1000f, 1000f, 1000f / 1920f, (1000f - 1080f * 1000f / 1920f) / 2f, 0f)]
    [InlineData(1080f, 2400f, 1f, 0f, 240f)]
    public void The_reference_canvas_fits_the_viewport_centred(float width, float height, float scale, float offsetX, float offsetY)
    {
        var fit = CanvasFit.For(width, height);

        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal(offsetX, fit.Offset.X, 3);
        Assert.Equal(offsetY, fit.Offset.Y, 3);
        // The viewport's far corner less the margin must map back to the canvas's far corner,
        // which checks offset and scale together.
        var corner = fit.ToCanvas(new Vector2(width - offsetX, height - offsetY));
        Assert.Equal(Canvas.ReferenceWidth, corner.X, 2);
        Assert.Equal(Canvas.ReferenceHeight, corner.Y, 2);
    }

    [Fact]
    public void A_world_canvas_follows_its_object_and_scale()
    {
        Canvas canvas = null!;
        var rig = new PointerRig(_ =>
        {
            var enemy = new Bulwark.Engine.Scenes.GameObject("Enemy");
            enemy.Transform.LocalPosition = new Vector3(2, 3, 0);
            canvas = Ui.WorldCanvas(enemy.Transform, "Bar", new Vector2(100, 20), 0.01f, new Vector3(0, 0.6f, 0));
            // Set after the canvas was created, so the corners below are right only if the canvas
            // reads its parent's scale at the time of the call.
            enemy.Transform.LocalScale = new Vector3(2, 2, 1);
        });

        // The doubled parent scale applies to the offset and the size. The centre is at y 3 + 0.6
        // * 2 = 4.2, and the half size is 100 * 0.01 * 2 / 2 = 1 by 20 * 0.01 * 2 / 2 = 0.2. The
        // top edge therefore has the larger world y, 4.4.
        var topLeft = canvas.CanvasToWorld(Vector2.Zero);
        var bottomRight = canvas.CanvasToWorld(new Vector2(100, 20));

        Assert.Equal(new Vector3(2 - 1f, 3 + 1.2f + 0.2f, 0), topLeft, new Vector3Comparer());
        Assert.Equal(new Vector3(2 + 1f, 3 + 1.2f - 0.2f, 0), bottomRight, new Vector3Comparer());
        Assert.Equal(1, rig.Host.Scene.Rendering.WorldCanvases.Count);
    }
}
