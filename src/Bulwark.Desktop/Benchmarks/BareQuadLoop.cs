using Assets.Scripts.Enemies;
using Bulwark.Desktop.Hosting;
using Bulwark.Desktop.Rendering;
using Bulwark.Desktop.Rendering.Sprites;
using Bulwark.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bulwark.Desktop.Benchmarks;

/// <summary>
/// The yardstick for the renderer: one plain <see cref="SpriteBatch"/> pass over a prepared array of quads from the
/// same atlas, in the renderer's batch state, as many as the scene's frame draws. The quads copy the scene's sprites
/// and the shown enemies' bodies (place, size, region, colour), and its world canvases and the enemies' bars (a
/// background and a fill over each bar's rectangle), so fill work is alike; any quads the scene draws beyond those
/// (text glyphs, screen UI) are small squares.
/// </summary>
internal sealed class BareQuadLoop
{
    private const int FillerSide = 10;

    private readonly SceneRenderer _renderer;
    private readonly SpriteBatch _batch;
    private readonly SpriteAtlas _atlas;
    private Quad[] _quads = [];

    public BareQuadLoop(SceneRenderer renderer)
    {
        _renderer = renderer;
        _batch = renderer.Batch;
        _atlas = renderer.Atlas;
    }

    public int Count => _quads.Length;

    /// <summary>Copies the scene as it stands, padded or cut to <paramref name="count"/> quads.</summary>
    public void Capture(RenderRegistry registry, Camera camera, Letterbox box, int count)
    {
        var quads = new List<Quad>(count);
        var view = new WorldView(camera, box);
        var world = registry.World.AsSpan();
        for (int i = 0; i < world.Length && quads.Count < count; i++)
        {
            if (world[i] is not SpriteRenderer sprite) continue;
            var at = view.ToWindow(sprite.Transform.Position);
            var scale = sprite.Transform.LossyScale;
            int w = (int)MathF.Abs(sprite.Size.X * scale.X * view.PixelsPerUnit);
            int h = (int)MathF.Abs(sprite.Size.Y * scale.Y * view.PixelsPerUnit);
            quads.Add(new Quad(new Rectangle((int)at.X - w / 2, (int)at.Y - h / 2, w, h), _atlas.Region(sprite.Sprite), Colors.Premultiplied(sprite.Color)));
        }
        CaptureEnemies(quads, view, count);
        var canvases = registry.WorldCanvases.AsSpan();
        for (int i = 0; i < canvases.Length && quads.Count + 1 < count; i++)
        {
            var canvas = canvases[i];
            var a = view.ToWindow(canvas.CanvasToWorld(System.Numerics.Vector2.Zero));
            var b = view.ToWindow(canvas.CanvasToWorld(canvas.Size));
            var rect = new Rectangle((int)a.X, (int)a.Y, Math.Max(1, (int)(b.X - a.X)), Math.Max(1, (int)(b.Y - a.Y)));
            quads.Add(new Quad(rect, _atlas.Pixel, Color.Black));
            quads.Add(new Quad(rect with { Width = Math.Max(1, rect.Width * 3 / 4) }, _atlas.Pixel, Color.LimeGreen));
        }
        for (int i = 0; quads.Count < count; i++)
        {
            int x = box.X + i * 37 % Math.Max(1, box.Width - FillerSide);
            int y = box.Y + i * 53 % Math.Max(1, box.Height - FillerSide);
            quads.Add(new Quad(new Rectangle(x, y, FillerSide, FillerSide), _atlas.Pixel, Color.White));
        }
        _quads = quads.ToArray();
    }

    /// <summary>The bodies, then the bars, as the enemy painter draws them from the slots.</summary>
    private void CaptureEnemies(List<Quad> quads, in WorldView view, int count)
    {
        var slots = ShownEnemies.Slots;
        var looks = ShownEnemies.Looks;
        var positions = ShownEnemies.Positions;
        for (int i = 0; i < slots.Length && quads.Count < count; i++)
        {
            ref readonly var look = ref looks[slots[i]];
            if (look.Sprite is null) continue;
            var at = view.ToWindow(positions[slots[i]]);
            int w = (int)MathF.Abs(look.Size.X * look.Scale.X * view.PixelsPerUnit);
            int h = (int)MathF.Abs(look.Size.Y * look.Scale.Y * view.PixelsPerUnit);
            quads.Add(new Quad(new Rectangle((int)at.X - w / 2, (int)at.Y - h / 2, w, h), _atlas.Region(look.Sprite), Colors.Premultiplied(look.Color)));
        }
        for (int i = 0; i < slots.Length && quads.Count + 1 < count; i++)
        {
            ref readonly var look = ref looks[slots[i]];
            if (look.Bar is not { } bar) continue;
            var position = positions[slots[i]];
            var centre = view.ToWindow(position + new System.Numerics.Vector3(look.BarLift * look.Scale, 0f));
            int w = Math.Max(1, (int)(bar.Pixels.X * bar.WorldUnitsPerPixel * look.Scale.X * view.PixelsPerUnit));
            int h = Math.Max(1, (int)(bar.Pixels.Y * bar.WorldUnitsPerPixel * look.Scale.Y * view.PixelsPerUnit));
            var rect = new Rectangle((int)centre.X - w / 2, (int)centre.Y - h / 2, w, h);
            quads.Add(new Quad(rect, _atlas.Pixel, Colors.Premultiplied(bar.Back)));
            quads.Add(new Quad(rect with { Width = Math.Max(1, (int)(w * look.Health)) }, _atlas.Pixel, Colors.Premultiplied(bar.Fill)));
        }
    }

    public void Draw()
    {
        var texture = _atlas.Texture;
        _renderer.Begin();
        var quads = _quads;
        for (int i = 0; i < quads.Length; i++) _batch.Draw(texture, quads[i].Destination, quads[i].Source, quads[i].Color);
        _batch.End();
    }

    private readonly record struct Quad(Rectangle Destination, Rectangle Source, Color Color);
}
