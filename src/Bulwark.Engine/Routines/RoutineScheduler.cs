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
        var routine = new Routine(owner, steps);
        owner.LiveRoutines++;
        _routines.Add(routine);
        routine.Step();
        return routine;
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
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsReady()) r.Step();
        }
        _routines.RemoveAll(static r => r.IsDone);
    }
}
