using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Turrets;

/// <summary>
/// A fan of pellet lines towards the target. Every enemy near any line is caught once; the shot deals one hit per
/// pellet, handed out nearest first and round again, each losing damage with distance beyond 3 units. Enemies are
/// looked up through the grid cells along each line, never by scanning all live enemies.
/// </summary>
public sealed class ShotgunTurret : RecoilingTurret
{
    private const int MaxCaught = 64;
    private const int CellsPerPellet = 30;
    private const float FalloffFreeDistance = 3f;
    private const float MaxFalloffShare = 0.9f;

    public float spreadAngle = 30f;
    public float maxRange = 15f;

    // Cells per pellet, indexed like the end points. Kept by index rather than keyed by end point: with a spread of
    // 0 several pellets share one end point, and each must still be traced and counted.
    private readonly List<List<CellCoord>> _cellsInPathToTarget = [];
    private readonly List<Vector2> _pelletTargetPositions = [];
    private readonly List<CellCoord> _pathCells = [];
    private const float _pelletWidth = 0.5f;
    private ShotTracers? _tracers;

    private readonly Enemy[] _caught = new Enemy[MaxCaught];
    private readonly float[] _distances = new float[MaxCaught];
    private readonly int[] _order = new int[MaxCaught];
    private int _caughtCount;

    public void ConfigureFan(float spread, float range, ShotTracers? tracers)
    {
        spreadAngle = spread;
        maxRange = range;
        _tracers = tracers;
    }

    /// <summary>End points of the last shot's pellets, in firing order.</summary>
    public IReadOnlyList<Vector2> PelletTargetPositions => _pelletTargetPositions;

    protected override void Update()
    {
        _tracers?.HideAll();
        base.Update();
    }

    protected override void Shoot()
    {
        _pathCells.Clear();
        _pelletTargetPositions.Clear();
        base.Shoot();

        var own = Transform.Position;
        var toTarget = _targetEnemy!.Transform.Position - own;
        var dir = toTarget.Length() > 0.00001f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        var baseDir = new Vector2(dir.X, dir.Y);

        int pellets = _stats.PelletCount;
        if (pellets % 2 == 1) FireWithUnevenPelletCount(baseDir);
        else
        {
            FirePellet(baseDir, 0f);
            FireWithEvenPelletCount(baseDir);
        }

        CollectCaught(new Vector2(own.X, own.Y));
        SortCaughtByDistance();
        DealHits(pellets);
        ShowPellets(own);
        _timeSinceLastShot = 0f;
    }

    private void FireWithUnevenPelletCount(Vector2 baseDir)
    {
        int p = _stats.PelletCount;
        for (int i = 0; i < p; i++)
        {
            float offset = p < 2 ? 0f : Lerp(-spreadAngle / 2f, spreadAngle / 2f, (float)i / (p - 1));
            FirePellet(baseDir, offset);
        }
    }

    private void FireWithEvenPelletCount(Vector2 baseDir)
    {
        int a = _stats.PelletCount - 1;
        FireSidePellets(baseDir, a / 2, -1);
        FireSidePellets(baseDir, a - a / 2, +1);
    }

    private void FireSidePellets(Vector2 baseDir, int pelletAmount, int directionSign)
    {
        for (int i = 0; i < pelletAmount; i++)
        {
            float t = Math.Clamp((float)(i + 1) / pelletAmount, 0f, 1f);
            FirePellet(baseDir, directionSign * t * spreadAngle / 2f);
        }
    }

    private void FirePellet(Vector2 baseDir, float angleOffset)
    {
        float rad = angleOffset * Rotations.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var rotated = new Vector2(baseDir.X * cos - baseDir.Y * sin, baseDir.X * sin + baseDir.Y * cos);
        var own = Transform.Position;
        var start = new Vector2(own.X, own.Y);
        var end = start + rotated * maxRange;

        int index = _pelletTargetPositions.Count;
        _pelletTargetPositions.Add(end);
        if (_cellsInPathToTarget.Count <= index) _cellsInPathToTarget.Add(new List<CellCoord>(CellsPerPellet));
        var cells = _cellsInPathToTarget[index];
        cells.Clear();
        GridRaycaster.GetCellsAlongLine(start, end, CellsPerPellet, cells);
        _pathCells.AddRange(cells);
    }

    private void CollectCaught(Vector2 own)
    {
        _caughtCount = 0;
        var grid = GridManager.Instance;
        for (int p = 0; p < _pelletTargetPositions.Count; p++)
        {
            var end = _pelletTargetPositions[p];
            var cells = _cellsInPathToTarget[p];
            for (int c = 0; c < cells.Count; c++)
            {
                // The grid's own list, read in place; an empty cell has none (asking for it would make a new one).
                if (!grid.enemyGrid.TryGetValue(cells[c], out var inCell)) continue;
                for (int e = 0; e < inCell.Count; e++)
                {
                    var enemy = inCell[e];
                    if (!enemy.Exists() || IsCaught(enemy)) continue;
                    var pos = enemy.Transform.Position;
                    var at = new Vector2(pos.X, pos.Y);
                    if (DistanceFromLine(at, own, end) > _pelletWidth) continue;
                    _caught[_caughtCount] = enemy;
                    _distances[_caughtCount] = Vector2.Distance(at, own);
                    _order[_caughtCount] = _caughtCount;
                    if (++_caughtCount == MaxCaught) return;
                }
            }
        }
    }

    private bool IsCaught(Enemy enemy)
    {
        for (int i = 0; i < _caughtCount; i++)
            if (ReferenceEquals(_caught[i], enemy)) return true;
        return false;
    }

    /// <summary>Stable insertion sort of the index order by distance: equal distances keep their catching order.</summary>
    private void SortCaughtByDistance()
    {
        for (int i = 1; i < _caughtCount; i++)
        {
            int index = _order[i];
            float d = _distances[index];
            int j = i - 1;
            while (j >= 0 && _distances[_order[j]] > d)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = index;
        }
    }

    private void DealHits(int pellets)
    {
        if (_caughtCount >= 1)
        {
            int k = 0;
            for (int i = 0; i < pellets; i++)
            {
                int index = _order[k];
                _caught[index].TakeDamage(_damage - GetDamageFalloff(_distances[index]), false, Kind);
                k = (k + 1) % _caughtCount;
            }
        }
        Array.Clear(_caught, 0, _caughtCount);
    }

    private void ShowPellets(Vector3 own)
    {
        if (_tracers is null) return;
        for (int i = 0; i < _pelletTargetPositions.Count; i++)
        {
            var end = _pelletTargetPositions[i];
            _tracers.Show(i, own, new Vector3(end.X, end.Y, own.Z));
        }
    }

    /// <summary>Distance of <paramref name="p"/> from the infinite line through <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float DistanceFromLine(Vector2 p, Vector2 a, Vector2 b) =>
        MathF.Abs((b.Y - a.Y) * p.X - (b.X - a.X) * p.Y + b.X * a.Y - b.Y * a.X) / Vector2.Distance(a, b);

    /// <summary>Damage lost at a distance: none within 3 units, then a share per unit, never more than 90 %.</summary>
    public float GetDamageFalloff(float distance)
    {
        if (distance <= FalloffFreeDistance) return 0f;
        return MathF.Min((distance - FalloffFreeDistance) * _damage * _stats.DamageFalloffOverDistance / 100f, MaxFalloffShare * _damage);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
