using System.Numerics;
using Bulwark.Engine.Maths;

namespace Bulwark.Engine.Rendering;

/// <summary>One shown number. Entries are pooled by their spawner: hold none beyond the frame.</summary>
public sealed class FloatingNumber
{
    private const float PopFraction = 0.2f;

    public FloatingNumberTemplate Template { get; private set; } = null!;

    public float Value { get; private set; }

    public Vector3 Origin { get; private set; }

    /// <summary>What the number is about (the enemy hit), for merging; null for a number on its own.</summary>
    public object? Source { get; private set; }

    public float Age { get; private set; }

    /// <summary>0 at spawn, 1 at the end of the lifetime.</summary>
    public float Progress => Template.Lifetime > 0 ? Math.Clamp(Age / Template.Lifetime, 0f, 1f) : 1f;

    public Vector3 Position
    {
        get
        {
            float p = Progress;
            float eased = 1f - (1f - p) * (1f - p);
            return Origin + new Vector3(0f, Template.RiseDistance * eased, 0f);
        }
    }

    public float Alpha
    {
        get
        {
            float start = Math.Clamp(Template.FadeStart, 0f, 1f);
            float p = Progress;
            return p <= start || start >= 1f ? 1f : 1f - (p - start) / (1f - start);
        }
    }

    public float Scale
    {
        get
        {
            float t = Math.Clamp(Progress / PopFraction, 0f, 1f);
            return Template.StartScale + (1f - Template.StartScale) * t;
        }
    }

    public ColorRgba Color => Template.Color.WithAlpha(Template.Color.A * Alpha);

    public bool TryFormat(Span<char> destination, out int charsWritten) =>
        Template.TryFormat(Value, destination, out charsWritten);

    internal bool Expired => Age >= Template.Lifetime;

    internal void Reset(FloatingNumberTemplate template, float value, Vector3 origin, object? source)
    {
        Template = template;
        Value = value;
        Origin = origin;
        Source = source;
        Age = 0f;
    }

    internal void Add(float value) => Value += value;

    internal void Advance(float seconds) => Age += seconds;
}
