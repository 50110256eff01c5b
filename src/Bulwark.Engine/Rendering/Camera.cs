using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// Orthographic camera centred on its object's position (rotation is not applied). Viewport coordinates run 0..1
/// from the bottom-left, y up; screen coordinates are pixels of the game viewport from the top-left, y down.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = [];

    private static Camera? _main;

    /// <summary>
    /// The most recently enabled camera of the active scene; when it is disabled, the previous enabled one. A camera
    /// left behind by an earlier scene is never returned.
    /// </summary>
    public static Camera? Main => _main is { } camera && camera.GameObject.Scene == Scene.Active ? camera : null;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 8f;

    public ColorRgba BackgroundColor { get; set; } = new(0.08f, 0.09f, 0.11f, 1f);

    public int PixelWidth => Screen.Width;

    public int PixelHeight => Screen.Height;

    /// <summary>Changes whenever the pixel size does.</summary>
    public int ScreenSizeVersion => Screen.Version;

    public float Aspect => (float)Screen.Width / Screen.Height;

    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Viewport point (0..1, y up) to world; z is kept.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var centre = Transform.Position;
        return new Vector3(
            centre.X + (viewport.X - 0.5f) * 2f * HalfWidth,
            centre.Y + (viewport.Y - 0.5f) * 2f * OrthographicSize,
            viewport.Z);
    }

    /// <summary>World point to viewport (0..1, y up); z is kept.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var centre = Transform.Position;
        return new Vector3(
            (world.X - centre.X) / (2f * HalfWidth) + 0.5f,
            (world.Y - centre.Y) / (2f * OrthographicSize) + 0.5f,
            world.Z);
    }

    /// <summary>Screen pixel (top-left origin, y down) to world; z is kept.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, 1f - screen.Y / Screen.Height, screen.Z));

    /// <summary>World point to screen pixel (top-left origin, y down); z is kept.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * Screen.Width, (1f - viewport.Y) * Screen.Height, viewport.Z);
    }

    protected internal override void OnEnable()
    {
        EnabledCameras.Remove(this);
        EnabledCameras.Add(this);
        _main = this;
    }

    protected internal override void OnDisable()
    {
        EnabledCameras.Remove(this);
        if (_main != this) return;
        _main = null;
        for (int i = EnabledCameras.Count - 1; i >= 0; i--)
        {
            var candidate = EnabledCameras[i];
            if (candidate.GameObject.Scene != Scene.Active) continue;
            _main = candidate;
            return;
        }
    }
}
