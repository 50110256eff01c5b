using System.Numerics;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// Shows numbers that rise and fade at world positions. Entries are pooled, so steady hits allocate nothing; when
/// <see cref="MaxActive"/> numbers are showing, the oldest is reused. The host draws <see cref="Active"/> in order.
/// Numbers given a source (the enemy that was hit) stay readable under fast fire: a hit within
/// <see cref="MergeSeconds"/> of the source's last number of the same template adds to it, and a source never shows
/// more than <see cref="MaxPerSource"/> at once. Above <see cref="Ceiling"/> numbers fade faster, so they do not pile
/// up under the top edge.
/// </summary>
public sealed class FloatingNumberSpawner : Drawable
{
    private readonly List<FloatingNumber> _active = [];
    private readonly Stack<FloatingNumber> _free = new();

    // Its own random source, so showing numbers or not never changes the game's random sequence.
    private readonly Random _random = new(7919);

    private static FloatingNumberSpawner? _current;

    /// <summary>The most recently enabled spawner of the active scene, or null.</summary>
    public static FloatingNumberSpawner? Current =>
        _current is { } spawner && spawner.GameObject.Scene == Scene.Active ? spawner : null;

    public int MaxActive
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(MaxActive), value, "must be positive");
    } = 256;

    /// <summary>Seconds of game time in which further hits on a source add to its newest number.</summary>
    public float MergeSeconds { get; set; } = 0.25f;

    /// <summary>Numbers one source shows at most; a further hit adds to its newest one.</summary>
    public int MaxPerSource { get; set; } = 4;

    /// <summary>World height above which numbers age <see cref="CeilingAgeFactor"/> times as fast; none when null.</summary>
    public float? Ceiling { get; set; }

    public float CeilingAgeFactor { get; set; } = 3f;

    /// <summary>Oldest first. Loop by index.</summary>
    public IReadOnlyList<FloatingNumber> Active => _active;

    public int ActiveCount => _active.Count;

    /// <summary>Entries created so far, in use or pooled.</summary>
    public int Allocated { get; private set; }

    public void Spawn(FloatingNumberTemplate template, float value, Vector3 position) => Spawn(template, value, position, null);

    /// <summary>Shows a number for <paramref name="source"/>, merging it into the source's newest one when that is recent.</summary>
    public void Spawn(FloatingNumberTemplate template, float value, Vector3 position, object? source)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (source is not null && FindMergeTarget(template, source) is { } target)
        {
            target.Add(value);
            return;
        }
        FloatingNumber entry;
        if (_active.Count >= MaxActive)
        {
            entry = _active[0];
            _active.RemoveAt(0);
        }
        else if (!_free.TryPop(out entry!))
        {
            entry = new FloatingNumber();
            Allocated++;
        }
        float offset = template.Spread <= 0 ? 0f : (float)(_random.NextDouble() * 2.0 - 1.0) * template.Spread;
        entry.Reset(template, value, position + new Vector3(offset, 0f, 0f), source);
        _active.Add(entry);
    }

    private FloatingNumber? FindMergeTarget(FloatingNumberTemplate template, object source)
    {
        FloatingNumber? newest = null;
        int shown = 0;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var entry = _active[i];
            if (!ReferenceEquals(entry.Source, source)) continue;
            shown++;
            if (newest is null && entry.Template == template) newest = entry;
        }
        if (newest is null) return null;
        return newest.Age < MergeSeconds || shown >= MaxPerSource ? newest : null;
    }

    /// <summary>Removes every shown number.</summary>
    public void Clear()
    {
        for (int i = 0; i < _active.Count; i++) _free.Push(_active[i]);
        _active.Clear();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _current = this;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (_current == this) _current = null;
        Clear();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var entry = _active[i];
            entry.Advance(Ceiling is { } ceiling && entry.Position.Y > ceiling ? dt * CeilingAgeFactor : dt);
            if (entry.Expired) _free.Push(entry);
            else _active[kept++] = entry;
        }
        if (kept < _active.Count) _active.RemoveRange(kept, _active.Count - kept);
    }

    internal override IRenderList ListIn(RenderRegistry registry) => registry.World;
}
