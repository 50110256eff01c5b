using Bulwark.Engine.Maths;
using Microsoft.Xna.Framework;

namespace Bulwark.Desktop.Rendering;

internal static class Colors
{
    /// <summary>Premultiplied, as SpriteBatch's alpha blending and the generated textures expect.</summary>
    public static Color Premultiplied(ColorRgba c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
