using System.Numerics;

namespace Bulwark.Engine.Maths;

/// <summary>Rotation helpers in degrees about the z axis, where 0 leaves local up pointing up the screen.</summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    public static Quaternion FromZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Deg2Rad);

    /// <summary>The z angle of a rotation, in [0, 360).</summary>
    public static float ZAngle(Quaternion q)
    {
        // Rotate local up and read its heading; exact for pure z rotations, which is all the game uses.
        var up = Vector3.Transform(Vector3.UnitY, q);
        float deg = MathF.Atan2(-up.X, up.Y) * Rad2Deg;
        if (deg < 0) deg += 360f;
        return deg >= 360f ? deg - 360f : deg;
    }

    /// <summary>Spherical interpolation with t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f));
}
