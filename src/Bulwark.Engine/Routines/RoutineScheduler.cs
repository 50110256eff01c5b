using System.Collections;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Routines;

/// <summary>Keeps the scene's running routines and resumes those whose waits have ended, once per frame.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive");
            return Routine.Finished(owner);
        }
        var routine = steps is RoutineSteps reusable ? Restart(owner, reusable) : new Routine(owner, steps);
        owner.LiveRoutines++;
        routine.Slot = _routines.Count;
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    /// <summary>
    /// The routine that ran the steps last (or was made with them) when it is the same owner's, else a new one. A run
    /// still going is stopped: the steps are rewound for this one.
    /// </summary>
    private static Routine Restart(Component owner, RoutineSteps steps)
    {
        var last = steps.LastRun;
        last.Stop();
        steps.Reset();
        if (last.Owner != owner) return steps.LastRun = new Routine(owner, steps);
        last.Rearm();
        return last;
    }

    internal void StopAll(Component owner)
    {
        if (owner.LiveRoutines == 0) return;
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].Stop();
    }

    internal void Resume()
    {
        // Routines started while resuming are appended and seen in this pass, but cannot resume before next frame.
        // A place left behind by a restarted routine is passed over: the routine runs from its new place only.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Slot == i && r.IsReady()) r.Step();
        }
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Slot != i) continue;
            if (r.IsDone)
            {
                r.Slot = -1;
                continue;
            }
            r.Slot = kept;
            _routines[kept++] = r;
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
