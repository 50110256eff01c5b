using System.Collections;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Routines;

/// <summary>
/// The steps of a routine written by hand as a state machine, for routines that run again and again (a death, a
/// launch). A C# iterator is a new object at every call; these steps are kept by their owner, and every start
/// rewinds them with <see cref="Reset"/> and reuses the routine that ran them last, so a restart allocates nothing.
/// They run with the same rules as an iterator: the first step at once, waits yielded through <see cref="Current"/>.
/// Starting steps that are still running stops that run first: one instance is one run at a time.
/// </summary>
public abstract class RoutineSteps : IEnumerator
{
    /// <summary>
    /// Steps for <paramref name="owner"/> to start. Their routine is made with them, so that not even the first start
    /// allocates: make the steps when their owner is made, not when they first run.
    /// </summary>
    protected RoutineSteps(Component owner) => LastRun = Routine.Idle(owner, this);

    /// <summary>The routine that ran these steps last, offered for reuse by the next start.</summary>
    internal Routine LastRun { get; set; }

    /// <summary>What the last step yielded: null for one frame, or a wait.</summary>
    public object? Current { get; protected set; }

    /// <summary>Runs the next step; false when the routine has ended.</summary>
    public abstract bool MoveNext();

    /// <summary>Back to the first step; called by every start, before the first step runs.</summary>
    public abstract void Reset();
}
