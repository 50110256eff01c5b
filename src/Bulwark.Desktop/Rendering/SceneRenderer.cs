using Bulwark.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bulwark.Desktop.Rendering;

/// <summary>Draws one frame of the active scene into the letterboxed area; the bars stay black.</summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Color DefaultBackground = new(0.08f, 0.09f, 0.11f, 1f);

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _pixel;

    public SceneRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _pixel = new Texture2D(device, 1, 1);
        _pixel.SetData([Color.White]);
    }

    public void Draw(Letterbox box)
    {
        _device.Clear(Color.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        _batch.Draw(_pixel, new Rectangle(box.X, box.Y, box.Width, box.Height), DefaultBackground);
        _batch.End();
    }

    public void Dispose()
    {
        _pixel.Dispose();
        _batch.Dispose();
    }
}
