/*
 * Captures the camera's position and the letterbox's centre once, so that points converted with
 * the same value agree even if the camera moves meanwhile.
 */
using System.Numerics;
using Bulwark.Desktop.Hosting;
using Bulwark.Engine.Rendering;

namespace Bulwark.Desktop.Rendering;

/// <summary>World (y up, camera-centred) to window pixels (y down) through the letterbox, fixed for one frame.</summary>
internal readonly struct WorldView
{
    private readonly float _centreX, _centreY, _originX, _originY;

    public WorldView(Camera camera, Letterbox box)
    {
        var centre = camera.Transform.Position;
        _centreX = centre.X;
        _centreY = centre.Y;
        _originX = box.X + box.Width * 0.5f;
        _originY = box.Y + box.Height * 0.5f;
        // OrthographicSize is half the visible height: 5 in a box 720 pixels high gives 72 pixels
        // per unit. A size of zero or less gives 0, avoiding the division.
        PixelsPerUnit = camera.OrthographicSize > 0 ? box.Height / (2f * camera.OrthographicSize) : 0f;
    }

    public float PixelsPerUnit { get; }

    public Vector2 ToWindow(Vector3 world) =>
        new(_originX + (world.X - _centreX) * PixelsPerUnit, _originY - (world.Y - _centreY) * PixelsPerUnit);
}
