using System.Numerics;
using Assets.Scripts.Enemies;

namespace Bulwark.Bench.Limits;

/// <summary>
/// The yardstick for the "First" target scan: one pass over a struct array of the live enemies' positions, in
/// live-list order, for the lowest live one at or below the height, the earlier among equals.
/// </summary>
internal sealed class ScanYardstick
{
    private Candidate[] _candidates = [];

    public void CopyFrom(IReadOnlyList<Enemy> enemies)
    {
        _candidates = new Candidate[enemies.Count];
        for (int i = 0; i < enemies.Count; i++) _candidates[i] = new Candidate(enemies[i].Transform.Position, enemies[i].IsAlive);
    }

    /// <summary>The index of the chosen enemy in the live list, or −1.</summary>
    public int Lowest(float highestY)
    {
        var candidates = _candidates;
        int best = -1;
        float bestY = 0f;
        for (int i = 0; i < candidates.Length; i++)
        {
            float y = candidates[i].Position.Y;
            if (!candidates[i].IsAlive || y > highestY) continue;
            if (best >= 0 && y >= bestY) continue;
            best = i;
            bestY = y;
        }
        return best;
    }

    private readonly record struct Candidate(Vector3 Position, bool IsAlive);
}
