/*
 * Places text on a SpriteBatch with fonts that FontLibrary supplies together with a scale. The
 * string overloads work out the height of the whole block from its line count, then DrawLines
 * aligns each line between a left and a right edge; the StringBuilder overload of DrawAt measures
 * and places its text as one block. Wrap draws nothing: it returns a string with line breaks
 * added, for a caller to draw later. Batch has to be set before a draw call, and the shared
 * buffers allow one call at a time per instance.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Bulwark.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Bulwark.Desktop.Rendering.Text;

/// <summary>
/// Draws aligned text in window pixels: each line of a multi-line text is aligned on its own. Lines are copied into
/// a reused buffer, and wrapped texts are cached per owner until their text, size or width changes, so steady frames
/// allocate nothing.
/// </summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    private readonly StringBuilder _line = new(256);
    private readonly StringBuilder _wrapWork = new(256);
    /// <summary>
    /// Keys are held weakly and compared by reference, so an entry goes when its owner is collected
    /// and needs no removal. An owner has one entry: wrapping two different texts in turn for the
    /// same owner breaks the lines anew on each call.
    /// </summary>
    private readonly ConditionalWeakTable<object, WrapEntry> _wraps = [];

    public SpriteBatch Batch { get; set; } = null!;

    /// <summary>
    /// Text aligned inside a window rectangle, of which only the first <paramref name="visible"/> characters are drawn
    /// (a line break counts as one), each where it stands in the whole text.
    /// </summary>
    public void DrawInRect(string text, Rectangle rect, float pixelSize, bool bold, Color color,
        HorizontalAlignment horizontal, VerticalAlignment vertical, int visible = int.MaxValue)
    {
        if (text.Length == 0 || visible <= 0 || pixelSize < 1f || color.A == 0) return;
        var (font, scale) = fonts.Get(pixelSize, bold);
        float lineHeight = font.LineHeight * scale;
        int lines = CountLines(text);
        // The remaining case centres the block: two lines of 20 pixels in a rectangle 100 high
        // start 30 below its top. A block taller than the rectangle sticks out equally above and
        // below.
        float top = vertical switch
        {
            VerticalAlignment.Top => rect.Top,
            VerticalAlignment.Bottom => rect.Bottom - lines * lineHeight,
            _ => rect.Top + (rect.Height - lines * lineHeight) * 0.5f,
        };
        DrawLines(text, font, scale, lineHeight, top, rect.Left, rect.Right, color, horizontal, visible);
    }

    /// <summary>Text whose alignment point is <paramref name="anchor"/> (e.g. centred on it).</summary>
    public void DrawAt(StringBuilder text, Vector2 anchor, float pixelSize, bool bold, Color color,
        HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        if (text.Length == 0 || pixelSize < 1f || color.A == 0) return;
        var (font, scale) = fonts.Get(pixelSize, bold);
        var size = font.MeasureString(text) * scale;
        Draw(font, text, Align(anchor, size.X, size.Y, horizontal, vertical), color, scale);
    }

    public void DrawAt(string text, Vector2 anchor, float pixelSize, bool bold, Color color,
        HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        if (text.Length == 0 || pixelSize < 1f || color.A == 0) return;
        var (font, scale) = fonts.Get(pixelSize, bold);
        float lineHeight = font.LineHeight * scale;
        float height = CountLines(text) * lineHeight;
        float top = vertical switch
        {
            VerticalAlignment.Top => anchor.Y,
            VerticalAlignment.Bottom => anchor.Y - height,
            _ => anchor.Y - height * 0.5f,
        };
        // The anchor serves as both edges, a rectangle of no width: left-aligned lines start at
        // it, right-aligned lines end at it, and centred ones start at (x + x - w) / 2, half their
        // width before it.
        DrawLines(text, font, scale, lineHeight, top, anchor.X, anchor.X, color, horizontal);
    }

    /// <summary>The text broken at spaces to fit <paramref name="width"/> window pixels; cached per owner.</summary>
    public string Wrap(object owner, string text, float width, float pixelSize, bool bold)
    {
        var entry = _wraps.GetOrCreateValue(owner);
        // A new entry has a null Source, so it cannot match a text and falls through to the first
        // break. The floats are compared exactly, so the slightest change of width or size breaks
        // the text again.
        if (string.Equals(entry.Source, text, StringComparison.Ordinal) && entry.Width == width && entry.PixelSize == pixelSize && entry.Bold == bold)
            return entry.Wrapped;
        var (font, scale) = fonts.Get(pixelSize, bold);
        entry.Source = text;
        entry.Width = width;
        entry.PixelSize = pixelSize;
        entry.Bold = bold;
        entry.Wrapped = BreakLines(text, font, scale, width);
        return entry.Wrapped;
    }

    private string BreakLines(string text, SpriteFontBase font, float scale, float width)
    {
        var result = new StringBuilder(text.Length + 8);
        int lineStart = 0;
        // The loop runs one step past the last character so that the final line, which has no line
        // break after it, is flushed too. Breaks already in the text are kept, and each part
        // between them is wrapped separately.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            AppendWrapped(result, text.AsSpan(lineStart, i - lineStart), font, scale, width);
            if (i < text.Length) result.Append('\n');
            lineStart = i + 1;
        }
        return result.ToString();
    }

    /// <summary>
    /// Fills lines greedily: each word is added to the work buffer, the whole buffer is measured,
    /// and the word is taken back if the line became too wide. With room for seven characters of
    /// equal width, "aaa bbb ccc" becomes "aaa bbb" and "ccc".
    /// </summary>
    private void AppendWrapped(StringBuilder result, ReadOnlySpan<char> line, SpriteFontBase font, float scale, float width)
    {
        _wrapWork.Clear();
        int pos = 0;
        while (pos < line.Length)
        {
            int space = line[pos..].IndexOf(' ');
            int end = space < 0 ? line.Length : pos + space;
            int before = _wrapWork.Length;
            if (before > 0) _wrapWork.Append(' ');
            _wrapWork.Append(line[pos..end]);
            // A word that starts a line is kept whatever its width, so a single word wider than
            // the limit overflows and is not split.
            if (before > 0 && font.MeasureString(_wrapWork).X * scale > width)
            {
                // Cutting back to the earlier length removes both the word and the space before
                // it, so the line break takes the place of that space.
                _wrapWork.Length = before;
                result.Append(_wrapWork).Append('\n');
                _wrapWork.Clear().Append(line[pos..end]);
            }
            pos = end + 1;
        }
        result.Append(_wrapWork);
    }

    private void DrawLines(string text, SpriteFontBase font, float scale, float lineHeight, float top,
        float left, float right, Color color, HorizontalAlignment horizontal, int visible = int.MaxValue)
    {
        int start = 0;
        float y = top;
        // start is the index of the line's first character in the whole text, line breaks
        // included, so the loop ends at the first line that lies wholly beyond the visible count.
        for (int i = 0; i <= text.Length && start < visible; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            _line.Clear().Append(text, start, i - start);
            // An empty line draws nothing but still moves y down, which keeps the height in step
            // with CountLines.
            if (_line.Length > 0)
            {
                // Aligned by the whole line, then cut to the characters shown.
                float w = font.MeasureString(_line).X * scale;
                float x = horizontal switch
                {
                    HorizontalAlignment.Left => left,
                    HorizontalAlignment.Right => right - w,
                    _ => (left + right - w) * 0.5f,
                };
                // For "ab\ncdef" with 5 visible, the second line starts at 3 and is cut to 2
                // characters, "cd". Cutting before the measurement would make centred and
                // right-aligned text shift as more of it appears.
                if (visible - start < _line.Length) _line.Length = visible - start;
                Draw(font, _line, new Vector2(x, y), color, scale);
            }
            y += lineHeight;
            start = i + 1;
        }
    }

    /// <summary>
    /// Rounds the corner to whole window pixels, after alignment, so that the fractions centring
    /// produces do not reach the glyph positions.
    /// </summary>
    private void Draw(SpriteFontBase font, StringBuilder text, Vector2 topLeft, Color color, float scale) =>
        font.DrawText(Batch, text, new Microsoft.Xna.Framework.Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)),
            color, 0f, default, new Microsoft.Xna.Framework.Vector2(scale, scale));

    private static Vector2 Align(Vector2 anchor, float width, float height, HorizontalAlignment h, VerticalAlignment v) =>
        new(h switch
        {
            HorizontalAlignment.Left => anchor.X,
            HorizontalAlignment.Right => anchor.X - width,
            _ => anchor.X - width * 0.5f,
        },
            v switch
            {
                VerticalAlignment.Top => anchor.Y,
                VerticalAlignment.Bottom => anchor.Y - height,
                _ => anchor.Y - height * 0.5f,
            });

    /// <summary>
    /// An empty string counts as one line and a trailing line break adds one, just as DrawLines
    /// advances.
    /// </summary>
    private static int CountLines(string text)
    {
        int lines = 1;
        foreach (char c in text)
            if (c == '\n') lines++;
        return lines;
    }

    /// <summary>
    /// A class because ConditionalWeakTable needs reference values, with a parameterless
    /// constructor for GetOrCreateValue; Wrap updates it in place.
    /// </summary>
    private sealed class WrapEntry
    {
        public string? Source;
        public float Width;
        public float PixelSize;
        public bool Bold;
        public string Wrapped = "";
    }
}
