/*
 * Checks that hand-written RoutineSteps objects behave like iterator routines and can be started
 * repeatedly. Each test gets a host and owner from Start(), starts steps on the owner, runs
 * frames, and compares the shared journal of step names and frame numbers. Frames last 0.1 s, so a
 * wait of 0.2 s ends two frames after its start. The first step runs inside StartRoutine, before
 * any RunFrames call.
 */
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Routines;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Tests.Routines;

[Collection("Engine")]
public sealed class RoutineStepsTests
{
    private sealed class Owner : Component;

    /// <summary>Notes its first step, waits the seconds, then notes its end: the shape of a death or a launch.</summary>
    private sealed class WaitThenNote(Component owner, List<(string Step, int Frame)> journal, float seconds) : RoutineSteps(owner)
    {
        /// <summary>
        /// One wait object serves each run of these steps, so a restart needs no new allocation for
        /// it.
        /// </summary>
        private readonly WaitForSeconds _wait = new(seconds);
        private bool _waited;

        public override void Reset()
        {
            // Without this a second run would find the flag still set and go straight to "end",
            // skipping "start" and the wait.
            _waited = false;
            Current = null;
        }

        public override bool MoveNext()
        {
            if (_waited)
            {
                journal.Add(("end", Time.FrameCount));
                return false;
            }
            journal.Add(("start", Time.FrameCount));
            _waited = true;
            Current = _wait;
            return true;
        }
    }

    private readonly List<(string Step, int Frame)> _journal = [];

    private (HeadlessHost Host, Owner Owner) Start()
    {
        // The scene builder fills this in, so it is read only after host.Start() has returned.
        Owner owner = null!;
        var host = new HeadlessHost(_ => owner = new GameObject("owner").AddComponent<Owner>(), fixedStep: 0.1f);
        host.Start();
        return (host, owner);
    }

    [Fact]
    public void Kept_steps_run_like_an_iterator_and_every_start_reuses_the_routine_made_with_them_without_allocating()
    {
        var (host, owner) = Start();
        var steps = new WaitThenNote(owner, _journal, 0.2f);
        var first = owner.StartRoutine(steps);
        host.RunFrames(3);
        Assert.Equal([("start", 0), ("end", 2)], _journal);
        Assert.True(first.IsDone);

        // Room is reserved up front, and Clear keeps it, so growth of the list cannot show up in
        // the allocation count.
        _journal.Capacity = 100;
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            _journal.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var again = owner.StartRoutine(steps);
            host.RunFrames(3);
            // The lowest of three rounds counts, so a one-off allocation in an early round does
            // not fail the test.
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Same(first, again);
        }
        Assert.Equal(0, fewest);
        // The first run used frames 0 to 3 and each round three more, so the last round starts at
        // 9 and ends at 11.
        Assert.Equal([("start", 9), ("end", 11)], _journal);

        var fresh = new WaitThenNote(owner, _journal, 0.2f);
        // Measured after construction: the first start must allocate nothing either, so whatever
        // the routine needs has to exist once the steps are built.
        long beforeFirst = GC.GetAllocatedBytesForCurrentThread();
        owner.StartRoutine(fresh);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - beforeFirst);
    }

    [Fact]
    public void Starting_running_steps_again_begins_them_anew_as_a_single_run()
    {
        var (host, owner) = Start();
        var steps = new WaitThenNote(owner, _journal, 0.3f);
        var first = owner.StartRoutine(steps);
        host.RunFrames(1);
        var second = owner.StartRoutine(steps);
        host.RunFrames(5);

        Assert.True(first.IsDone);
        // The restart at frame 1 begins the 0.3 s wait anew, giving one end at frame 4. A
        // surviving first run would add an end at frame 3.
        Assert.Equal([("start", 0), ("start", 1), ("end", 4)], _journal);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void Steps_restarted_in_the_pass_where_they_ended_run_again_in_full()
    {
        // The ended routine is still on the scheduler's list in that pass: it is added again, and runs once a frame.
        var (host, owner) = Start();
        var steps = new WaitThenNote(owner, _journal, 0.1f);
        var first = owner.StartRoutine(steps);
        owner.StartRoutine(new RestartWhenDone(first, steps));
        host.RunFrames(4);

        Assert.Equal([("start", 0), ("end", 1), ("start", 1), ("end", 2)], _journal);
    }

    /// <summary>Starts the steps again as soon as it sees their routine done, within the same pass.</summary>
    private sealed class RestartWhenDone(Routine watched, RoutineSteps steps) : RoutineSteps(watched.Owner)
    {
        public override void Reset() => Current = null;

        public override bool MoveNext()
        {
            // Current stays null, so this looks again once a frame until the watched routine is
            // done.
            if (!watched.IsDone) return true;
            watched.Owner.StartRoutine(steps);
            return false;
        }
    }
}
