/*
 * Dispatches each drawable by its type and turns its world position and size into window pixels
 * with the frame's WorldView. Sprites and line segments go to the batch through SpriteQuads and
 * Strokes, texts and floating numbers go through TextPainter, and enemy layers are handed to
 * EnemyPainter. Later drawables are issued after earlier ones, so the order of the span matters.
 * Batch has to be set before Draw; TextPainter has a Batch of its own, which this class does not
 * set.
 */
using System.Text;
using Assets.Scripts.Enemies;
using Bulwark.Desktop.Rendering.Sprites;
using Bulwark.Desktop.Rendering.Text;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Bulwark.Desktop.Rendering;

/// <summary>
/// Draws the world layer (sprites, lines, world texts, floating numbers, the enemies' bodies and bars) through the
/// camera, in list order.
/// </summary>
internal sealed class WorldPainter(SpriteAtlas atlas, TextPainter text, EnemyPainter enemies)
{
    /// <summary>
    /// Scratch space reused for each floating number, so formatting needs no new string; the
    /// contents hold only until the next number.
    /// </summary>
    private readonly char[] _numberChars = new char[64];
    private readonly StringBuilder _numberText = new(64);

    public SpriteBatch Batch { get; set; } = null!;

    public void Draw(ReadOnlySpan<Drawable> drawables, in WorldView view)
    {
        for (int i = 0; i < drawables.Length; i++)
        {
            // A drawable of a type not listed here is passed over silently, so a new kind needs
            // its own case.
            switch (drawables[i])
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, view);
                    break;
                case LineRenderer line:
                    DrawLine(line, view);
                    break;
                case WorldText worldText:
                    DrawWorldText(worldText, view);
                    break;
                case FloatingNumberSpawner spawner:
                    DrawNumbers(spawner, view);
                    break;
                case EnemyLayer layer:
                    enemies.Draw(layer.Part, view);
                    break;
            }
        }
    }

    private void DrawSprite(SpriteRenderer sprite, in WorldView view)
    {
        var color = Colors.Premultiplied(sprite.Color);
        if (color.A == 0) return;
        sprite.Transform.GetWorldPose(out var position, out var turn, out var scale);
        float width = sprite.Size.X * scale.X * view.PixelsPerUnit;
        float height = sprite.Size.Y * scale.Y * view.PixelsPerUnit;
        // Only zero is dropped; a negative scale gives a negative width or height, which is passed
        // on.
        if (width == 0 || height == 0) return;

        // World angles turn anticlockwise with y up; on screen (y down) that is a negative rotation.
        bool unturned = turn.IsIdentity;
        float rotation = unturned ? 0f : -Rotations.ZAngle(turn) * Rotations.Deg2Rad;
        SpriteQuads.Centred(Batch, atlas.Texture, atlas.Region(sprite.Sprite), color, view.ToWindow(position), width, height, unturned, rotation);
    }

    private void DrawLine(LineRenderer line, in WorldView view)
    {
        int count = line.PositionCount;
        float thickness = line.Width * line.WidthMultiplier * view.PixelsPerUnit;
        if (count < 2 || thickness <= 0) return;
        var previous = view.ToWindow(line.GetWorldPosition(0));
        for (int i = 1; i < count; i++)
        {
            var next = view.ToWindow(line.GetWorldPosition(i));
            // Each segment has one flat colour, taken at its middle: with three points the two
            // segments use t = 0.25 and t = 0.75, so neither end colour appears pure.
            float t = (i - 0.5f) / (count - 1);
            var color = Colors.Premultiplied(ColorRgba.Lerp(line.StartColor, line.EndColor, t));
            Strokes.Segment(Batch, atlas, previous, next, thickness, color);
            previous = next;
        }
    }


    private void DrawWorldText(WorldText worldText, in WorldView view)
    {
        // The absolute value keeps text under a negative vertical scale drawable, since
        // TextPainter skips sizes below one pixel.
        float size = worldText.FontSize * MathF.Abs(worldText.Transform.LossyScale.Y) * view.PixelsPerUnit;
        text.DrawAt(worldText.Text, view.ToWindow(worldText.Transform.Position), size, worldText.Bold,
            Colors.Premultiplied(worldText.Color), worldText.HorizontalAlignment, worldText.VerticalAlignment);
    }

    private void DrawNumbers(FloatingNumberSpawner spawner, in WorldView view)
    {
        var numbers = spawner.Active;
        for (int i = 0; i < numbers.Count; i++)
        {
            var number = numbers[i];
            // A number that cannot be formatted into the buffer is left out, and the rest are
            // still drawn.
            if (!number.TryFormat(_numberChars, out int written)) continue;
            _numberText.Clear().Append(_numberChars, 0, written);
            float size = number.Template.FontSize * number.Scale * view.PixelsPerUnit;
            text.DrawAt(_numberText, view.ToWindow(number.Position), size, number.Template.Bold,
                Colors.Premultiplied(number.Color), HorizontalAlignment.Center, VerticalAlignment.Middle);
        }
    }
}
