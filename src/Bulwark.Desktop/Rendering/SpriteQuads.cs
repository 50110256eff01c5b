using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Bulwark.Desktop.Rendering;

/// <summary>A sprite's quad centred on its window point, for the world's sprites and the enemies' bodies alike.</summary>
internal static class SpriteQuads
{
    /// <summary>
    /// <paramref name="width"/> × <paramref name="height"/> window pixels (negative flips), turned by
    /// <paramref name="rotation"/> radians on screen unless <paramref name="unturned"/>.
    /// </summary>
    public static void Centred(SpriteBatch batch, Texture2D texture, Rectangle region, Color color, System.Numerics.Vector2 at,
        float width, float height, bool unturned, float rotation)
    {
        if (unturned && width > 0 && height > 0)
        {
            // Most sprites neither turn nor flip: the plain rectangle form is the batch's cheapest.
            batch.Draw(texture, new Rectangle((int)MathF.Round(at.X - width * 0.5f), (int)MathF.Round(at.Y - height * 0.5f),
                (int)MathF.Round(width), (int)MathF.Round(height)), region, color);
            return;
        }
        var effects = SpriteEffects.None;
        if (width < 0) effects |= SpriteEffects.FlipHorizontally;
        if (height < 0) effects |= SpriteEffects.FlipVertically;
        batch.Draw(texture, new XnaVector2(at.X, at.Y), region, color, unturned ? 0f : rotation,
            new XnaVector2(region.Width * 0.5f, region.Height * 0.5f),
            new XnaVector2(MathF.Abs(width) / region.Width, MathF.Abs(height) / region.Height), effects, 0f);
    }
}
