using System.Numerics;

namespace Assets.Scripts.Systems;

/// <summary>Which unit cells a ray passes through, in order from its start (Amanatides–Woo traversal).</summary>
public static class GridRaycaster
{
    private const float MinDirectionLength = 0.00001f;

    /// <summary>
    /// Exactly <paramref name="maxSteps"/> cells along the ray from <paramref name="startPos"/> through
    /// <paramref name="targetPos"/>, past the target if need be. Through a corner the walk steps in y first; with start
    /// and target together it goes straight up.
    /// </summary>
    public static List<CellCoord> GetCellsAlongLine(Vector2 startPos, Vector2 targetPos, int maxSteps)
    {
        var cells = new List<CellCoord>(Math.Max(maxSteps, 0));
        GetCellsAlongLine(startPos, targetPos, maxSteps, cells);
        return cells;
    }

    /// <summary>As above, appending to a list the caller reuses, for shots that must not allocate.</summary>
    public static void GetCellsAlongLine(Vector2 startPos, Vector2 targetPos, int maxSteps, List<CellCoord> cells)
    {
        var d = targetPos - startPos;
        float length = d.Length();
        var dir = length > MinDirectionLength ? d / length : Vector2.Zero;

        int x = (int)MathF.Floor(startPos.X);
        int y = (int)MathF.Floor(startPos.Y);
        int stepX = dir.X >= 0 ? 1 : -1;
        int stepY = dir.Y >= 0 ? 1 : -1;

        // A zero component gives an infinite crossing length, so that axis is never stepped.
        float tDeltaX = MathF.Abs(1f / dir.X);
        float tDeltaY = MathF.Abs(1f / dir.Y);
        float tMaxX = tDeltaX * (dir.X >= 0 ? x + 1 - startPos.X : startPos.X - x);
        float tMaxY = tDeltaY * (dir.Y >= 0 ? y + 1 - startPos.Y : startPos.Y - y);

        for (int i = 0; i < maxSteps; i++)
        {
            cells.Add(new CellCoord(x, y));
            if (tMaxX < tMaxY)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                y += stepY;
                tMaxY += tDeltaY;
            }
        }
    }
}
