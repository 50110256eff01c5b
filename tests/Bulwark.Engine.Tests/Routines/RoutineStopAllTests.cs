/*
 * Checks how routines end or fail to begin because of their owner: StopAllRoutines on one
 * component, and a start on an inactive object. The endless Ticks routine writes to the journal
 * once a frame while it lives, so an empty or short journal shows that a routine stopped.
 */
using System.Collections;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Routines;

[Collection("Engine")]
public sealed class RoutineStopAllTests
{
    private sealed class Owner : Component;

    private readonly List<string> _journal = [];

    private IEnumerator Ticks(string name)
    {
        while (true)
        {
            _journal.Add(name);
            yield return null;
        }
    }

    private IEnumerator WaitsOnChild(string name)
    {
        // Yielding an enumerator runs it as a child. This child never ends, so the line after it
        // could run only if stopping the child wrongly resumed the parent.
        yield return Ticks(name + " child");
        _journal.Add(name + " after child");
    }

    [Fact]
    public void Stopping_all_ends_every_routine_of_that_component_and_its_children_but_not_another_components()
    {
        Owner first = null!, second = null!;
        var host = new HeadlessHost(_ =>
        {
            var go = new GameObject("turret");
            // Both components sit on the same object, which shows that stopping goes by component
            // and not by object.
            first = go.AddComponent<Owner>();
            second = go.AddComponent<Owner>();
        });
        host.RunFrames(1);
        var plain = first.StartRoutine(Ticks("a"));
        var parent = first.StartRoutine(WaitsOnChild("b"));
        second.StartRoutine(Ticks("other"));
        // Each StartRoutine call has already run a first step, so those entries are dropped before
        // counting.
        _journal.Clear();

        first.StopAllRoutines();
        host.RunFrames(2);

        Assert.True(plain.IsDone);
        Assert.True(parent.IsDone);
        Assert.Equal(["other", "other"], _journal);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_never_runs_and_says_why()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Owner owner = null!;
            var host = new HeadlessHost(_ => owner = new GameObject("sleeper").AddComponent<Owner>());
            host.RunFrames(1);
            owner.GameObject.SetActive(false);

            var routine = owner.StartRoutine(Ticks("x"));
            // Waking the object must not revive the refused routine, which is already done.
            owner.GameObject.SetActive(true);
            host.RunFrames(2);

            Assert.True(routine.IsDone);
            Assert.Empty(_journal);
            Assert.Equal([(LogLevel.Warning, "Routine not started: 'sleeper' is inactive")], log.Entries);
        }
        finally
        {
            // The sink list is shared, so the sink is taken off even when an assertion fails.
            Log.RemoveSink(log);
        }
    }
}
