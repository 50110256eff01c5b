using System.Drawing;
using System.Numerics;
using Assets.Scripts.Enemies;
using Bulwark.Desktop.Rendering.Sprites;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Bulwark.Desktop.Rendering;

/// <summary>
/// Draws every shown enemy's body, or every shown enemy's health bar, in one pass over the slot arrays
/// (<see cref="ShownEnemies"/>): each enemy's look and position are read from their slots, not from its objects. The
/// quads are the ones its body sprite and its bar's canvas would give: a body as any unturned sprite, a bar as a
/// slider stretched over a world canvas centred on its point.
/// </summary>
internal sealed class EnemyPainter(SpriteAtlas atlas)
{
    private EnemyBarStyle? _style;
    private XnaColor _fill;
    private XnaColor _back;

    public SpriteBatch Batch { get; set; } = null!;

    public void Draw(EnemyLayerPart part, in WorldView view)
    {
        var slots = ShownEnemies.Slots;
        var looks = ShownEnemies.Looks;
        var positions = ShownEnemies.Positions;
        bool bodies = part == EnemyLayerPart.Bodies;
        for (int i = 0; i < slots.Length; i++)
        {
            int slot = slots[i];
            if (bodies) DrawBody(looks[slot], positions[slot], view);
            else DrawBar(looks[slot], positions[slot], view);
        }
    }

    private void DrawBody(in EnemyLook look, Vector3 position, in WorldView view)
    {
        if (look.Sprite is null) return;
        var color = Colors.Premultiplied(look.Color);
        if (color.A == 0) return;
        float width = look.Size.X * look.Scale.X * view.PixelsPerUnit;
        float height = look.Size.Y * look.Scale.Y * view.PixelsPerUnit;
        if (width == 0 || height == 0) return;
        SpriteQuads.Centred(Batch, atlas.Texture, atlas.Region(look.Sprite), color, view.ToWindow(position), width, height,
            unturned: true, 0f);
    }

    private void DrawBar(in EnemyLook look, Vector3 position, in WorldView view)
    {
        if (look.Bar is not { } style) return;
        if (!ReferenceEquals(style, _style)) TakeColours(style);
        var scale = look.Scale;
        // The canvas's centre, lifted from the body's in the body's scale; the canvas spans its pixels in that scale.
        float x = position.X + look.BarLift.X * scale.X, y = position.Y + look.BarLift.Y * scale.Y;
        var unitsPerPixel = scale * style.WorldUnitsPerPixel;
        var pixels = style.Pixels;
        var origin = new Vector3(x - 0.5f * pixels.X * unitsPerPixel.X, y + 0.5f * pixels.Y * unitsPerPixel.Y, position.Z);
        var canvas = new CanvasView(view.ToWindow(origin), unitsPerPixel * view.PixelsPerUnit);
        Fill(canvas.ToWindow(new RectangleF(0f, 0f, pixels.X, pixels.Y)), _back);
        float filled = pixels.X * look.Health;
        if (filled > 0) Fill(canvas.ToWindow(new RectangleF(0f, 0f, filled, pixels.Y)), _fill);
    }

    private void TakeColours(EnemyBarStyle style)
    {
        _style = style;
        _fill = Colors.Premultiplied(style.Fill);
        _back = Colors.Premultiplied(style.Back);
    }

    private void Fill(XnaRectangle rect, XnaColor color)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0) return;
        Batch.Draw(atlas.Texture, rect, atlas.Pixel, color);
    }
}
