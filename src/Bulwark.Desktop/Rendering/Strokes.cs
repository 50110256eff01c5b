using Bulwark.Desktop.Rendering.Sprites;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Bulwark.Desktop.Rendering;

/// <summary>Straight strokes in window pixels, for the world's lines and the widgets' marks alike.</summary>
internal static class Strokes
{
    /// <summary>A stretched, rotated quad from one window point to another.</summary>
    public static void Segment(SpriteBatch batch, SpriteAtlas atlas, Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (color.A == 0) return;
        var d = to - from;
        float length = d.Length();
        if (length <= 0) return;
        var pixel = atlas.Pixel;
        batch.Draw(atlas.Texture, new XnaVector2(from.X, from.Y), pixel, color, MathF.Atan2(d.Y, d.X),
            new XnaVector2(0f, pixel.Height * 0.5f), new XnaVector2(length / pixel.Width, thickness / pixel.Height),
            SpriteEffects.None, 0f);
    }
}
