using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

/// <summary>
/// A row of vertical bars drawn as one connected line, centred on y = 0: flat while silent, pulsing with smooth noise
/// while its text is typed, like a voice's waveform. Needs a line renderer on its own object.
/// </summary>
public sealed class HeartbeatLine : Component
{
    private const float WidthMultiplier = 0.1f;
    private const float NoiseStep = 0.5f;

    public int bars = 64;

    /// <summary>Horizontal distance between bars, in the line's units.</summary>
    public float barSpacing = 0.15f;

    /// <summary>Height of a bar at noise value 1.</summary>
    public float maxAmplitude = 1.2f;

    /// <summary>How fast the noise moves, per second of game time.</summary>
    public float pulseSpeed = 10f;

    public bool isTyping;

    private LineRenderer lr = null!;
    private Vector3[] positions = [];
    private float[] barHeights = [];
    private float noiseOffset;

    /// <summary>The line's points as last handed to the renderer.</summary>
    public ReadOnlySpan<Vector3> Positions => positions;

    // Set up on creation rather than before the first frame: the tutorial may start typing in the same start pass.
    protected override void Awake()
    {
        lr = GetComponent<LineRenderer>() ?? throw new InvalidOperationException($"{Name}: a heartbeat line needs a line renderer on its object");
        lr.PositionCount = 2 * bars;
        lr.WidthMultiplier = WidthMultiplier;
        positions = new Vector3[lr.PositionCount];
        barHeights = new float[bars];
        ResetWave();
    }

    protected override void Update()
    {
        if (!isTyping) return;
        Animate();
        Apply(barHeights);
    }

    public void SetTypingActive(bool state)
    {
        isTyping = state;
        if (!state) ResetWave();
    }

    private void Animate()
    {
        noiseOffset += Time.DeltaTime * pulseSpeed;
        for (int i = 0; i < bars; i++) barHeights[i] = PerlinNoise.Sample(NoiseStep * i, noiseOffset) * maxAmplitude;
    }

    /// <summary>Bar i runs from (x, −h/2) to (x, h/2) at x = spacing × i; an empty span gives every bar height 0.</summary>
    private void Apply(ReadOnlySpan<float> heights)
    {
        for (int i = 0; i < bars; i++)
        {
            float x = barSpacing * i;
            float half = heights.IsEmpty ? 0f : 0.5f * heights[i];
            positions[2 * i] = new Vector3(x, -half, 0f);
            positions[2 * i + 1] = new Vector3(x, half, 0f);
        }
        lr.SetPositions(positions);
    }

    /// <summary>Every bar flat, without forgetting the heights.</summary>
    private void ResetWave() => Apply([]);
}
