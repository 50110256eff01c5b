using System.Numerics;

namespace Bulwark.Desktop.Rendering.Sprites;

/// <summary>Inside tests for the shapes the sprites are built from, in the square −1..1 with y up.</summary>
internal static class Geometry
{
    public static bool Circle(Vector2 p, float radius, Vector2 centre = default) => Vector2.DistanceSquared(p, centre) <= radius * radius;

    public static bool Ring(Vector2 p, float outer, float inner)
    {
        float d = p.LengthSquared();
        return d <= outer * outer && d >= inner * inner;
    }

    public static bool Box(Vector2 p, float halfWidth, float halfHeight, Vector2 centre = default) =>
        MathF.Abs(p.X - centre.X) <= halfWidth && MathF.Abs(p.Y - centre.Y) <= halfHeight;

    public static bool RoundedBox(Vector2 p, float halfWidth, float halfHeight, float radius, Vector2 centre = default)
    {
        float qx = MathF.Abs(p.X - centre.X) - (halfWidth - radius);
        float qy = MathF.Abs(p.Y - centre.Y) - (halfHeight - radius);
        if (qx > radius || qy > radius) return false;
        if (qx <= 0 || qy <= 0) return true;
        return qx * qx + qy * qy <= radius * radius;
    }

    /// <summary>A regular polygon with a corner at <paramref name="startDegrees"/> (0 = straight up).</summary>
    public static bool Polygon(Vector2 p, int sides, float radius, float startDegrees = 0f)
    {
        float angle = MathF.Atan2(p.X, p.Y) - startDegrees * MathF.PI / 180f;
        float sector = 2f * MathF.PI / sides;
        float local = angle - sector * MathF.Floor(angle / sector + 0.5f);
        float apothem = radius * MathF.Cos(sector / 2f);
        return p.Length() * MathF.Cos(local) <= apothem;
    }

    /// <summary>A star of <paramref name="points"/> points between the inner and outer radius, first point up.</summary>
    public static bool Star(Vector2 p, int points, float outer, float inner)
    {
        float angle = MathF.Atan2(p.X, p.Y);
        float sector = 2f * MathF.PI / points;
        float local = MathF.Abs(angle - sector * MathF.Floor(angle / sector + 0.5f)) / (sector / 2f);
        // Straight edges from the point (local 0, outer) to the notch (local 1, inner), in polar form.
        var tip = new Vector2(0f, outer);
        var notch = new Vector2(MathF.Sin(sector / 2f) * inner, MathF.Cos(sector / 2f) * inner);
        float r = p.Length();
        var dir = new Vector2(MathF.Sin(local * sector / 2f), MathF.Cos(local * sector / 2f));
        var edge = notch - tip;
        float denom = dir.X * edge.Y - dir.Y * edge.X;
        if (MathF.Abs(denom) < 1e-6f) return r <= outer;
        float t = (tip.X * edge.Y - tip.Y * edge.X) / denom;
        return r <= t;
    }

    /// <summary>A triangle through three corners (any winding).</summary>
    public static bool Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0;
        bool positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    private static float Cross(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
