namespace Bulwark.Engine.Timing;

/// <summary>Frame clock. Scaled time drives the game; the global scale speeds everything up together.</summary>
public static class Time
{
    /// <summary>A real frame longer than this (a stall, a debugger pause) counts as this long.</summary>
    public const float MaxFrameDelta = 1f / 3f;

    private static float _timeScale = 1f;

    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a non-negative number");
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, capped at <see cref="MaxFrameDelta"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public static double ElapsedTime { get; private set; }

    public static double UnscaledElapsedTime { get; private set; }

    public static int FrameCount { get; private set; }

    internal static void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        ElapsedTime += DeltaTime;
        UnscaledElapsedTime += UnscaledDeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0;
        ElapsedTime = UnscaledElapsedTime = 0;
        FrameCount = 0;
    }
}
