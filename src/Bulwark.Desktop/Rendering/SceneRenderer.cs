using Bulwark.Desktop.Hosting;
using Bulwark.Desktop.Rendering.Sprites;
using Bulwark.Desktop.Rendering.Text;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Bulwark.Desktop.Rendering;

/// <summary>
/// Draws a frame of a scene: black bars, the camera's background in the letterbox, then the layers in one batch —
/// the world (the enemies' bodies and bars among it), world-space canvases, screen canvases on top. Everything is
/// clipped to the letterbox.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Color NoCameraBackground = Color.Black;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly SpriteAtlas _atlas;
    private readonly FontLibrary _fonts;
    private readonly WorldPainter _world;
    private readonly CanvasPainter _canvases;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public SceneRenderer(GraphicsDevice device, string contentFolder) : this(device, Prepare(contentFolder))
    {
    }

    /// <summary>A renderer from assets prepared beforehand, on any thread (see <see cref="Prepare"/>).</summary>
    public SceneRenderer(GraphicsDevice device, RendererAssets assets)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _atlas = new SpriteAtlas(device, assets.Sheet);
        _fonts = assets.Fonts;
        var text = new TextPainter(_fonts) { Batch = _batch };
        var enemies = new EnemyPainter(_atlas) { Batch = _batch };
        _world = new WorldPainter(_atlas, text, enemies) { Batch = _batch };
        _canvases = new CanvasPainter(_atlas, text) { Batch = _batch };
    }

    /// <summary>
    /// What the renderer needs that takes time but no graphics device — the painted sprite sheet and the loaded fonts —
    /// so a window can have it made on a worker while SDL and GL come up.
    /// </summary>
    public static RendererAssets Prepare(string contentFolder) => new(SpriteSheet.Paint(SpriteTable.Entries), new FontLibrary(contentFolder));

    /// <summary>The batch and atlas the frame is drawn with, for a benchmark's yardstick loop.</summary>
    internal SpriteBatch Batch => _batch;

    internal SpriteAtlas Atlas => _atlas;

    public void Draw(Scene scene, Letterbox box)
    {
        scene.Rendering.PrepareFrame();
        DrawPrepared(scene, box);
    }

    /// <summary>Draws a frame whose registry has been prepared since the scene last changed.</summary>
    internal void DrawPrepared(Scene scene, Letterbox box)
    {
        _device.Clear(Color.Black);
        _device.ScissorRectangle = new Rectangle(box.X, box.Y, box.Width, box.Height);
        var registry = scene.Rendering;
        var camera = Camera.Main;

        // Every layer is drawn in the same batch state, so one batch takes them all: no flush between layers.
        Begin();
        _batch.Draw(_atlas.Texture, new Rectangle(box.X, box.Y, box.Width, box.Height), _atlas.Pixel,
            camera is null ? NoCameraBackground : Colors.Premultiplied(camera.BackgroundColor));
        if (camera is not null)
        {
            var view = new WorldView(camera, box);
            _world.Draw(registry.World.AsSpan(), view);
            var worldCanvases = registry.WorldCanvases.AsSpan();
            for (int i = 0; i < worldCanvases.Length; i++) _canvases.Draw(worldCanvases[i], WorldCanvasView(worldCanvases[i], view));
        }

        var screenCanvases = registry.ScreenCanvases.AsSpan();
        if (screenCanvases.Length > 0)
        {
            var fit = box.CanvasFit;
            var screenView = new CanvasView(new Vector2(box.X, box.Y) + fit.Offset, new Vector2(fit.Scale, fit.Scale));
            for (int i = 0; i < screenCanvases.Length; i++) _canvases.Draw(screenCanvases[i], screenView);
        }
        _batch.End();
    }

    /// <summary>
    /// Has the GL driver compile the batch's shaders for the one state every frame is drawn in, by drawing a clear
    /// pixel that the next frame's clear wipes. That compile is most of a first frame's cost (tens of milliseconds on
    /// software GL), and a window can pay it while it waits for its first frame.
    /// </summary>
    public void WarmUp()
    {
        Begin();
        _batch.Draw(_atlas.Texture, new Rectangle(0, 0, 1, 1), _atlas.Pixel, Color.Transparent);
        _batch.End();
    }

    public void Dispose()
    {
        _clipped.Dispose();
        _fonts.Dispose();
        _atlas.Dispose();
        _batch.Dispose();
    }

    /// <summary>Starts a batch in the state every layer is drawn with: premultiplied alpha, clipped to the letterbox.</summary>
    internal void Begin() =>
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);

    /// <summary>A world canvas maps linearly onto the window: its canvas origin's window point plus a scale.</summary>
    private static CanvasView WorldCanvasView(Canvas canvas, in WorldView view)
    {
        // Canvas y and window y both run down, so the world's upward y cancels out of the scale.
        canvas.GetWorldMapping(out var origin, out var unitsPerPixel);
        return new CanvasView(view.ToWindow(origin), unitsPerPixel * view.PixelsPerUnit);
    }
}

/// <summary>The device-free part of a renderer: see <see cref="SceneRenderer.Prepare"/>.</summary>
public sealed record RendererAssets(SpriteSheet Sheet, FontLibrary Fonts);
