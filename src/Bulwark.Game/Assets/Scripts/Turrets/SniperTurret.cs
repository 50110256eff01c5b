using System.Numerics;
using Assets.Scripts.Systems;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Turrets;

/// <summary>
/// One bullet along the line from the muzzle through the target. The first enemy on the line is always hit; each
/// further one needs a pierce roll and takes the previous hit less the pierce falloff. Only the grid cells along the
/// line are searched; within a cell the grid's order counts, not the distance.
/// </summary>
public sealed class SniperTurret : RecoilingTurret
{
    private const int CellsAlongLine = 30;

    private readonly List<CellCoord> _pathCells = new(CellsAlongLine);
    private const float _bulletWidth = 0.1f;
    private ShotTracers? _tracers;

    public void ConfigureTracer(ShotTracers? tracers) => _tracers = tracers;

    /// <summary>The grid cells of the last shot's line, from the muzzle outwards.</summary>
    public IReadOnlyList<CellCoord> PathCells => _pathCells;

    protected override void Update()
    {
        _tracers?.HideAll();
        base.Update();
    }

    protected override void Shoot()
    {
        base.Shoot();
        _timeSinceLastShot = 0f;
        float amount = _damage;
        // The falloff is the share lost on the way through each enemy; the card shows what is kept, and every
        // purchase lowers the loss. A loss above 100 percent keeps nothing rather than healing, and a loss below 0
        // (an old save) keeps all of the hit rather than growing it from enemy to enemy.
        float keep = Math.Clamp(1f - _stats.PierceDamageFalloff / 100f, 0f, 1f);

        var muzzle = _muzzleFlashPosition.Position;
        var start = new Vector2(muzzle.X, muzzle.Y);
        var target = _targetEnemy!.Transform.Position;
        var toTarget = target - new Vector3(start, 0f);
        var dir3 = toTarget.Length() > 0.00001f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        var dir = new Vector2(dir3.X, dir3.Y);
        var end = start + dir * Vector2.Distance(start, new Vector2(target.X, target.Y));

        _pathCells.Clear();
        GridRaycaster.GetCellsAlongLine(start, end, CellsAlongLine, _pathCells);

        var own3 = Transform.Position;
        var own = new Vector2(own3.X, own3.Y);
        var grid = GridManager.Instance;
        var lastHit = end;
        bool first = true;
        // Walking the cells' own lists in place stands for the concatenated candidate list: hits never change the
        // grid's filing during a shot, so the order and the members are the same without building a new list.
        for (int c = 0; c < _pathCells.Count; c++)
        {
            if (!grid.enemyGrid.TryGetValue(_pathCells[c], out var inCell)) continue; // an empty cell has no list
            for (int e = 0; e < inCell.Count; e++)
            {
                var enemy = inCell[e];
                if (!enemy.Exists()) continue;
                var p3 = enemy.Transform.Position;
                var p = new Vector2(p3.X, p3.Y);
                if (ShotgunTurret.DistanceFromLine(p, own, end) > _bulletWidth) continue;
                if (!first && GameRandom.Range(0f, 100f) > _stats.PierceChance)
                {
                    ShowTracer(start, lastHit);
                    return;
                }
                enemy.TakeDamage(amount, false, Kind);
                if (first || Vector2.DistanceSquared(p, start) > Vector2.DistanceSquared(lastHit, start)) lastHit = p;
                first = false;
                amount *= keep;
            }
        }
        ShowTracer(start, lastHit);
    }

    private void ShowTracer(Vector2 from, Vector2 to) =>
        _tracers?.Show(0, new Vector3(from, 0f), new Vector3(to, 0f));
}
