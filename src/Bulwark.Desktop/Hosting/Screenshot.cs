using Bulwark.Engine.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Writes the back buffer, as drawn so far this frame, to a PNG file. The file appears whole or not at all: the
/// image goes to a temporary file beside it, which is moved over the target only once it is complete.
/// </summary>
public static class Screenshot
{
    /// <summary>Writes the PNG; false, with an error in the log naming the file and the reason, when it cannot.</summary>
    public static bool TrySave(GraphicsDevice device, string path)
    {
        string full = Path.GetFullPath(path);
        string temp = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var texture = Capture(device))
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                texture.SaveAsPng(stream, texture.Width, texture.Height);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Log.Error($"Screenshot not written to {full}: {ex.Message}");
            return false;
        }
        Log.Info($"Screenshot written to {full}");
        return true;
    }

    private static Texture2D Capture(GraphicsDevice device)
    {
        var pp = device.PresentationParameters;
        var pixels = new Color[pp.BackBufferWidth * pp.BackBufferHeight];
        device.GetBackBufferData(pixels);
        // The back buffer's alpha is whatever blending left behind; a screenshot is opaque.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        var texture = new Texture2D(device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        return texture;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The error about the screenshot itself is what the player needs to see.
        }
    }
}
