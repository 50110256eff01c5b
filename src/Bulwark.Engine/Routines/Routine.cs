using System.Collections;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Routines;

/// <summary>
/// A running timed routine. It yields <c>null</c> (one frame), <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/>,
/// another <see cref="Routine"/> or a nested <see cref="IEnumerator"/> (run as a child routine). A wait never ends in
/// the frame it began. A routine running <see cref="RoutineSteps"/> is reused by their next start (see there).
/// </summary>
public sealed class Routine
{
    // Waits compare accumulated float frame times; this absorbs the rounding of a fixed step.
    private const double TimeEpsilon = 1e-6;

    private enum WaitKind { None, Frame, Seconds, Until, Other }

    private readonly IEnumerator _steps;
    private WaitKind _wait;
    private int _yieldFrame;
    private double _resumeAt;
    private Func<bool>? _until;
    private Routine? _other;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Its place in the scheduler's list, or −1 when off it. A routine is taken off once it is done, at the end of a
    /// pass; one restarted before that is added again, and the place it had is left behind.
    /// </summary>
    internal int Slot { get; set; } = -1;

    public void Stop()
    {
        if (IsDone) return;
        Finish();
        if (_other is not null && _other.Owner == Owner) _other.Stop();
    }

    internal bool IsReady()
    {
        if (IsDone || Time.FrameCount <= _yieldFrame) return false;
        return _wait switch
        {
            WaitKind.Seconds => Time.ElapsedTime + TimeEpsilon >= _resumeAt,
            WaitKind.Until => _until!(),
            WaitKind.Other => _other!.IsDone,
            _ => true,
        };
    }

    internal void Step()
    {
        if (IsDone) return;
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Error($"Routine on '{Owner.Name}' failed: {ex}");
            Finish();
            return;
        }
        if (IsDone) return; // stopped from inside its own step
        if (!more)
        {
            Finish();
            return;
        }
        _yieldFrame = Time.FrameCount;
        _until = null;
        _other = null;
        switch (_steps.Current)
        {
            case WaitForSeconds w:
                _wait = WaitKind.Seconds;
                _resumeAt = Time.ElapsedTime + w.Seconds;
                break;
            case WaitUntil u:
                _wait = WaitKind.Until;
                _until = u.Condition;
                break;
            case Routine r:
                _wait = WaitKind.Other;
                _other = r;
                break;
            case IEnumerator nested:
                _wait = WaitKind.Other;
                _other = Owner.StartRoutine(nested);
                break;
            default:
                _wait = WaitKind.Frame;
                break;
        }
    }

    /// <summary>Makes a finished routine ready to run its (rewound) steps again from the first one.</summary>
    internal void Rearm()
    {
        IsDone = false;
        _wait = WaitKind.None;
        _until = null;
        _other = null;
    }

    private void Finish()
    {
        IsDone = true;
        Owner.LiveRoutines--;
    }

    /// <summary>A routine for steps that have not run yet: done, off the list, ready to be rearmed by their first start.</summary>
    internal static Routine Idle(Component owner, IEnumerator steps) => new(owner, steps) { IsDone = true };

    internal static Routine Finished(Component owner)
    {
        var r = new Routine(owner, Array.Empty<object>().GetEnumerator()) { IsDone = true };
        return r;
    }
}
