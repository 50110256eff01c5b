/*
 * Builds UI objects from code, so that a HUD can be put together without touching components by
 * hand. ScreenCanvas or WorldCanvas makes the root, and its Transform is then passed as the parent
 * to the widget builders. The widget builders go through Element, which creates the object,
 * parents it, adds the component and applies anchor, position and size, after which the builder
 * sets what is particular to its widget. Button also calls Label to put a caption under itself.
 * The class holds no state; the returned component is the caller's handle for later changes and
 * event subscriptions.
 */
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.UI;

/// <summary>Short builders for HUD code: each makes a named child object with one widget laid out by a preset.</summary>
public static class Ui
{
    /// <summary>
    /// Creates a root object with no parent and leaves the canvas's RenderMode at its default,
    /// unlike WorldCanvas, which sets it.
    /// </summary>
    public static Canvas ScreenCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        // The order also decides who gets the pointer: the event system sorts the screen canvases
        // and tests them from the last one back, so where two overlap, the one with the higher
        // order is hit first.
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A canvas of <paramref name="size"/> pixels that follows <paramref name="parent"/> in the world.</summary>
    public static Canvas WorldCanvas(Transform parent, string name, Vector2 size, float worldUnitsPerPixel, Vector3 localPosition, int sortOrder = 0)
    {
        var go = new GameObject(name);
        // Parenting comes before the local position, so the offset is written last and is relative
        // to the parent whatever SetParent does to the transform.
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = localPosition;
        var canvas = go.AddComponent<Canvas>();
        // Pointer routing walks only the scene's screen canvases, so widgets built under this
        // canvas are not hovered or clicked.
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.Size = size;
        // Scales pixels to world length: with a size of 200 by 50 and 0.01 units per pixel, the
        // canvas spans 2 by 0.5 units before any scaling by its parents.
        canvas.WorldUnitsPerPixel = worldUnitsPerPixel;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>Adds a widget on a new child object, anchored by the preset.</summary>
    public static T Element<T>(Transform parent, string name, Anchor anchor, Vector2 position, Vector2 size) where T : UIElement, new()
    {
        var go = new GameObject(name);
        // Parented before the widget is added, so that when the widget is enabled, its upward
        // search for the nearest canvas already passes through the parent and can mark that canvas
        // for a new layout.
        go.Transform.SetParent(parent);
        var element = go.AddComponent<T>();
        // Sets both anchors and the pivot to one point, so the position is measured from that
        // point of the parent to the same point of the widget. A preset with value 2 gives (1, 0),
        // the top right corner. In a 1920 by 1080 parent, position (-20, 20) and size (200, 50)
        // then put the pivot at (1900, 20) and the top left corner at (1700, 20).
        element.SetAnchor(anchor);
        // The layout setters notify only the canvas stored by a layout pass, which a new widget
        // does not have yet, so the first layout relies on the mark made when the widget is
        // enabled.
        element.Position = position;
        element.Size = size;
        return element;
    }

    /// <summary>
    /// The method has the same name as the type it returns. Inside this class the bare name in a
    /// call means the method, while in a type argument such as Element's it still means the type.
    /// </summary>
    public static Panel Panel(Transform parent, string name, Anchor anchor, Vector2 position, Vector2 size, ColorRgba color, string? sprite = null)
    {
        var panel = Element<Panel>(parent, name, anchor, position, size);
        panel.Color = color;
        panel.Sprite = sprite;
        return panel;
    }

    /// <summary>
    /// A null color gives white here, whereas the caption made by Button falls back to black. With
    /// Anchor.Stretch, size is an addition to the parent's size and not the size itself.
    /// </summary>
    public static Label Label(Transform parent, string name, string text, Anchor anchor, Vector2 position, Vector2 size,
        float fontSize = 40f, ColorRgba? color = null, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = Element<Label>(parent, name, anchor, position, size);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? ColorRgba.White;
        label.HorizontalAlignment = alignment;
        return label;
    }

    /// <summary>A button coloured <paramref name="color"/> (hover and press shades derived); with a text, a centred
    /// caption label named "Text" fills it.</summary>
    public static Button Button(Transform parent, string name, string? text, Anchor anchor, Vector2 position, Vector2 size,
        ColorRgba color, float fontSize = 40f, ColorRgba? textColor = null)
    {
        var button = Element<Button>(parent, name, anchor, position, size);
        button.SetColors(color);
        // Stretch puts the anchors at the parent's opposite corners and a zero size adds nothing,
        // so a 200 by 60 button gets a caption rect of exactly 200 by 60 that follows later
        // resizing. Being a child matters for input too: when the pointer hits the label, the
        // event system climbs from it to the nearest selectable ancestor. Only a null text skips
        // the label; an empty one still creates it, so it can be filled later.
        if (text is not null) Label(button.Transform, "Text", text, Anchor.Stretch, Vector2.Zero, Vector2.Zero, fontSize, textColor ?? ColorRgba.Black);
        return button;
    }

    public static Slider Slider(Transform parent, string name, Anchor anchor, Vector2 position, Vector2 size,
        float min, float max, float value, ColorRgba fillColor, ColorRgba backgroundColor, bool interactable = true)
    {
        var slider = Element<Slider>(parent, name, anchor, position, size);
        // The range is set before the value, so the Value setter runs with the final limits in
        // place.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        slider.FillColor = fillColor;
        slider.BackgroundColor = backgroundColor;
        slider.Interactable = interactable;
        // The handle is 1.4 times the height argument, so a 20 pixel high slider gets a 28 pixel
        // handle that stands out above and below the bar. A slider that only displays a value
        // keeps the default handle size. The figure is taken once, so changing Size later does not
        // update it.
        if (interactable) slider.HandleSize = size.Y * 1.4f;
        return slider;
    }

    public static Toggle Toggle(Transform parent, string name, Anchor anchor, Vector2 position, Vector2 size, bool isOn)
    {
        var toggle = Element<Toggle>(parent, name, anchor, position, size);
        // Writes the state without raising OnValueChanged. A caller that subscribes to the
        // returned toggle hears only later changes and has to apply the initial state itself.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Dropdown Dropdown(Transform parent, string name, Anchor anchor, Vector2 position, Vector2 size,
        IEnumerable<string> options, int value = 0)
    {
        var dropdown = Element<Dropdown>(parent, name, anchor, position, size);
        // The options go in before the value is chosen, so the selection is made against the
        // filled list. The value is set without notifying, as with the toggle.
        dropdown.AddOptions(options);
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }
}
