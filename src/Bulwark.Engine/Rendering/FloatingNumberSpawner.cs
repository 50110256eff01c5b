using System.Numerics;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// Shows numbers that rise and fade at world positions. Entries are pooled, so steady hits allocate nothing; when
/// <see cref="MaxActive"/> numbers are showing, the oldest is reused. The host draws <see cref="Active"/> in order.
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

    /// <summary>Oldest first. Loop by index.</summary>
    public IReadOnlyList<FloatingNumber> Active => _active;

    public int ActiveCount => _active.Count;

    /// <summary>Entries created so far, in use or pooled.</summary>
    public int Allocated { get; private set; }

    public void Spawn(FloatingNumberTemplate template, float value, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(template);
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
        entry.Reset(template, value, position + new Vector3(offset, 0f, 0f));
        _active.Add(entry);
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
            entry.Advance(dt);
            if (entry.Expired) _free.Push(entry);
            else _active[kept++] = entry;
        }
        if (kept < _active.Count) _active.RemoveRange(kept, _active.Count - kept);
    }

    internal override IRenderList ListIn(RenderRegistry registry) => registry.World;
}
