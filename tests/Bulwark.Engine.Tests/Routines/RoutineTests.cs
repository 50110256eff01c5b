/*
 * Checks when iterator routines resume after each kind of yield, and what ends them early. Start()
 * gives a host whose frames last 0.1 s and an owner component; the iterators write the frame
 * number at each step, and the tests compare those entries with frames worked out from the waits.
 */
using System.Collections;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Routines;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Tests.Routines;

[Collection("Engine")]
public sealed class RoutineTests
{
    private sealed class Owner : Component;

    private readonly List<string> _journal = [];

    private (HeadlessHost host, Owner owner) Start()
    {
        Owner owner = null!;
        var host = new HeadlessHost(_ => owner = new GameObject("owner").AddComponent<Owner>(), fixedStep: 0.1f);
        host.Start();
        return (host, owner);
    }

    private IEnumerator Steps()
    {
        _journal.Add($"first@{Time.FrameCount}");
        yield return null;
        _journal.Add($"frame@{Time.FrameCount}");
        yield return new WaitForSeconds(0.5f);
        _journal.Add($"seconds@{Time.FrameCount}");
        bool flag = false;
        yield return Child(() => flag = true);
        _journal.Add($"child done@{Time.FrameCount} {flag}");
    }

    private IEnumerator Child(Action done)
    {
        // The wait starts at frame 6, so the condition stays false for several frames before it
        // holds at 9.
        yield return new WaitUntil(() => Time.FrameCount >= 9);
        done();
    }

    [Fact]
    public void First_step_runs_at_once_then_frames_seconds_conditions_and_child_routines_in_scaled_time()
    {
        var (host, owner) = Start();
        owner.StartRoutine(Steps());
        Assert.Equal(["first@0"], _journal);
        host.RunFrames(12);
        // Null resumes at frame 1, and 0.5 s is five frames more, hence 6. The parent resumes at
        // 10, one frame after the child's condition first holds.
        Assert.Equal(["first@0", "frame@1", "seconds@6", "child done@10 True"], _journal);
    }

    [Fact]
    public void Waits_follow_the_global_time_scale()
    {
        var (host, owner) = Start();
        Time.TimeScale = 2f;
        owner.StartRoutine(Wait(1f));
        host.RunFrames(5);
        // At scale 2 a 0.1 s frame counts as 0.2 s, so one second passes in five frames.
        Assert.Equal(["done@5"], _journal);
    }

    private IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _journal.Add($"done@{Time.FrameCount}");
    }

    [Fact]
    public void Stopped_deactivated_or_destroyed_owners_routines_never_resume()
    {
        var (host, owner) = Start();
        var stopped = owner.StartRoutine(Wait(0.2f));
        stopped.Stop();
        // Five frames are well past the two that the 0.2 s wait needs, so a routine still alive
        // would have written its entry.
        host.RunFrames(5);
        Assert.Empty(_journal);

        var r1 = owner.StartRoutine(Wait(0.2f));
        owner.GameObject.SetActive(false);
        // Reactivating at once shows that deactivation ends the routine for good and does not
        // merely pause it.
        owner.GameObject.SetActive(true);
        host.RunFrames(5);
        Assert.True(r1.IsDone);
        Assert.Empty(_journal);

        var r2 = owner.StartRoutine(Wait(0.2f));
        // Destruction waits for the end of the frame, which still comes before the second frame,
        // when the wait would be over.
        Component.Destroy(owner.GameObject);
        host.RunFrames(5);
        Assert.True(r2.IsDone);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_in_the_pass_where_it_ends()
    {
        var (host, owner) = Start();
        // The inner routine is started before the one waiting on it, and both entries must carry
        // frame 3.
        var inner = owner.StartRoutine(Wait(0.3f));
        owner.StartRoutine(After(inner));
        host.RunFrames(6);
        Assert.Equal(["done@3", "after@3"], _journal);
    }

    private IEnumerator After(Routine other)
    {
        yield return other;
        _journal.Add($"after@{Time.FrameCount}");
    }
}
