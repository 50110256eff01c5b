using System.Numerics;
using Bulwark.Engine.Maths;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// A polyline through its points in order, drawn with a constant width and a colour blended from start to end.
/// Points are world positions, or positions relative to the object when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Drawable
{
    private Vector3[] _points = new Vector3[2];

    public int PositionCount
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value, nameof(PositionCount));
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            for (int i = field; i < value; i++) _points[i] = Vector3.Zero;
            field = value;
        }
    } = 2;

    public float Width { get; set; } = 0.1f;

    /// <summary>Scales <see cref="Width"/>; the drawn width is their product.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public ColorRgba StartColor { get; set; } = ColorRgba.White;

    public ColorRgba EndColor { get; set; } = ColorRgba.White;

    /// <summary>Sets both ends to one colour.</summary>
    public ColorRgba Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public bool UseWorldSpace { get; set; } = true;

    public ReadOnlySpan<Vector3> Positions => _points.AsSpan(0, PositionCount);

    public Vector3 GetPosition(int index) => _points[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => _points[CheckIndex(index)] = position;

    /// <summary>Sets the point count to the span's length and copies the points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    /// <summary>A point in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    private int CheckIndex(int index) =>
        (uint)index < (uint)PositionCount
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"line '{Name}' has {PositionCount} points");

    internal override IRenderList ListIn(RenderRegistry registry) => registry.World;
}
