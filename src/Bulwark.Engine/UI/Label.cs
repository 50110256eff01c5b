using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;

namespace Bulwark.Engine.UI;

/// <summary>Text aligned inside its rect; "\n" breaks lines. Not a pointer target unless asked.</summary>
public sealed class Label : UIElement
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>
    /// How many characters of <see cref="Text"/> are drawn, from its start (all by default). The text is laid out
    /// whole, so what is drawn stands where it will stand once all of it shows: a text typed out this way changes
    /// no string per character, and no word moves to the next line halfway through.
    /// </summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>
    /// Shows text formatted into a buffer: a new string is made only when it differs from the text shown, so a
    /// value set every frame or every hit allocates only when its digits change.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(Text)) Text = text.ToString();
    }

    /// <summary>Line height in canvas pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public ColorRgba Color { get; set; } = ColorRgba.White;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces to fit the rect's width.</summary>
    public bool WordWrap { get; set; }
}
