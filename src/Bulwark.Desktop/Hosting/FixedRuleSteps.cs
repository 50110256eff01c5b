using Bulwark.Engine.Hosting;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Steps the rules in whole sixtieths of a second, however long each drawn frame took, so a seeded run goes through
/// the same states in the same order every time; the window still draws at its own pace. A stall is caught up by a
/// few steps at most, then forgotten, as the engine's capped frame time would. With --frames the run stops after
/// that many steps.
/// </summary>
internal sealed class FixedRuleSteps(int? stepLimit)
{
    public const float Step = 1f / 60f;
    private const int MaxStepsPerFrame = 4;

    private double _owed;

    /// <summary>Rule steps taken so far.</summary>
    public int Steps { get; private set; }

    public void Advance(GameHost host, float realDelta)
    {
        _owed += realDelta;
        int taken = 0;
        // The first frame of a run has no length yet; it still starts the rules, as a real-time run does.
        if (Steps == 0 && _owed < Step) _owed = Step;
        while (_owed >= Step && taken < MaxStepsPerFrame && !(Steps >= stepLimit))
        {
            host.Step(Step);
            _owed -= Step;
            Steps++;
            taken++;
        }
        if (taken == MaxStepsPerFrame) _owed = Math.Min(_owed, Step);
    }
}
