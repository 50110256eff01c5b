using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Hosting;

/// <summary>Steps the game with a fixed frame time and no window: scene tests, benchmarks and simulations.</summary>
public sealed class HeadlessHost(Action<Scene> sceneBuilder, float fixedStep = 1f / 60f) : GameHost(sceneBuilder)
{
    public float FixedStep { get; } = fixedStep;

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step(FixedStep);
    }

    /// <summary>Advances at least <paramref name="realSeconds"/> of real time in whole fixed steps.</summary>
    public void Advance(float realSeconds) => RunFrames((int)MathF.Ceiling(realSeconds / FixedStep - 1e-4f));

    /// <summary>Steps until the condition holds; false when the real-time budget ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        int limit = (int)MathF.Ceiling(timeoutSeconds / FixedStep);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step(FixedStep);
        }
        return condition();
    }

    public static float Elapsed => (float)Time.UnscaledElapsedTime;
}
