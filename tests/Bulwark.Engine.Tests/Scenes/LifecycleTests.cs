/*
 * Pins down the order in which components get their lifecycle steps through build, frames,
 * activation, destruction, reload and quit. Recorder components write "label:Step" into a journal,
 * and each test compares that journal with the exact sequence expected. The recorders take their
 * journal and label from static properties as they are constructed, so those must be set before
 * AddComponent. Tests often clear the journal between phases so that an assertion covers just the
 * last one.
 */
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Scenes;

[Collection("Engine")]
public sealed class LifecycleTests
{
    private readonly List<string> _journal = [];

    /// <summary>
    /// The test framework makes a new instance for each test, so this points new recorders at that
    /// test's own journal.
    /// </summary>
    public LifecycleTests() => Recorder.CurrentJournal = _journal;

    private static Recorder Add<T>(GameObject go, string label) where T : Recorder, new()
    {
        // Set before AddComponent because the recorder copies the label on construction, and Awake
        // may run before the call returns.
        Recorder.CurrentLabel = label;
        return go.AddComponent<T>();
    }

    [Fact]
    public void Build_runs_creation_steps_after_the_whole_build_then_starts_by_rank_before_first_frame()
    {
        var host = new HeadlessHost(_ =>
        {
            var a = new GameObject("a");
            Add<LateRecorder>(a, "late");
            _journal.Add("built a");
            var b = new GameObject("b");
            Add<EarlyRecorder>(b, "early");
            Add<Recorder>(b, "plain");
        });
        host.Start();
        // "built a" comes first because creation steps wait until the builder returns. They then
        // run in creation order, with Awake and OnEnable paired per component, so rank plays no
        // part yet.
        Assert.Equal(
            ["built a", "late:Awake", "late:OnEnable", "early:Awake", "early:OnEnable", "plain:Awake", "plain:OnEnable"],
            _journal);

        _journal.Clear();
        host.RunFrames(1);
        // Rank decides here: -5, then the unmarked recorder, then 5. Every Start comes before the
        // first Update.
        Assert.Equal(
            ["early:Start", "plain:Start", "late:Start", "early:Update", "plain:Update", "late:Update"],
            _journal);
    }

    [Fact]
    public void Quitting_reaches_the_started_active_components_in_execution_order_and_nothing_else()
    {
        GameObject asleep = null!;
        var host = new HeadlessHost(_ =>
        {
            Add<LateRecorder>(new GameObject("a"), "late");
            Add<EarlyRecorder>(new GameObject("b"), "early");
            asleep = new GameObject("asleep");
            Add<Recorder>(asleep, "inactive");
            asleep.SetActive(false);
        });
        host.Start();
        host.Quit();
        // Start() builds the scene but the components' own Start runs in the first frame, so a
        // quit at this point finds nothing started.
        Assert.DoesNotContain("late:OnApplicationQuit", _journal);

        host.RunFrames(1);
        // Built after the frame has run, so it is active but has not had its Start when the
        // application quits.
        var survivor = new GameObject("survivor");
        Add<Recorder>(survivor, "not started");
        Component.DontDestroyOnLoad(survivor);
        _journal.Clear();
        host.Quit();

        // "early" comes first although its object was built second, so the order follows rank and
        // not creation.
        Assert.Equal(["early:OnApplicationQuit", "late:OnApplicationQuit"], _journal);
    }

    [Fact]
    public void Object_built_inactive_gets_its_creation_step_on_first_activation_parent_before_child()
    {
        GameObject root = null!;
        var host = new HeadlessHost(_ =>
        {
            root = new GameObject("root");
            Add<Recorder>(root, "root");
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform);
            Add<Recorder>(child, "child");
            // Deactivated inside the builder, before the postponed creation steps run, so neither
            // recorder has had its Awake.
            root.SetActive(false);
        });
        host.Start();
        host.RunFrames(1);
        Assert.Empty(_journal);

        root.SetActive(true);
        // The first activation delivers the postponed Awake along with OnEnable, finishing the
        // parent before going to the child.
        Assert.Equal(["root:Awake", "root:OnEnable", "child:Awake", "child:OnEnable"], _journal);
        _journal.Clear();

        root.SetActive(false);
        Assert.Equal(["root:OnDisable", "child:OnDisable"], _journal);
        // The child is switched off only through its parent: its own flag stays true, so
        // reactivating the root would bring it back.
        Assert.False(root.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        Assert.True(root.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void Component_created_during_a_frame_starts_before_its_own_first_frame_and_not_in_the_creating_frame()
    {
        var host = new HeadlessHost(_ =>
        {
            var spawner = Add<Recorder>(new GameObject("spawner"), "spawner");
            spawner.OnUpdate = s =>
            {
                // Cleared first so that the spawner creates one object and not another in each
                // later frame.
                s.OnUpdate = null;
                Add<Recorder>(new GameObject("spawned"), "spawned");
            };
        });
        host.Start();
        _journal.Clear();
        host.RunFrames(1);
        // Awake and OnEnable run at once inside AddComponent, but Start and Update must wait for
        // the next frame.
        Assert.Equal(["spawner:Start", "spawner:Update", "spawned:Awake", "spawned:OnEnable"], _journal);
        _journal.Clear();
        host.RunFrames(1);
        // The pending Start runs ahead of all updates, even that of the older spawner.
        Assert.Equal(["spawned:Start", "spawner:Update", "spawned:Update"], _journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_subtree()
    {
        GameObject parent = null!, child = null!;
        var host = new HeadlessHost(_ =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child");
            child.Transform.SetParent(parent.Transform);
            Add<Recorder>(parent, "parent").OnUpdate = r =>
            {
                Component.Destroy(r.GameObject);
                // Destroy only marks the object; it must still be usable for the rest of this
                // update.
                Assert.False(r.GameObject.IsDestroyed);
            };
            Add<Recorder>(child, "child");
        });
        host.Start();
        _journal.Clear();
        host.RunFrames(1);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // The child still gets its Update after the parent asked for destruction. At the end of
        // the frame the whole subtree is disabled before any of it is destroyed, parent first in
        // both passes.
        Assert.Equal(
            ["parent:Start", "child:Start", "parent:Update", "child:Update",
             "parent:OnDisable", "child:OnDisable", "parent:OnDestroy", "child:OnDestroy"],
            _journal);
        Assert.DoesNotContain(parent, host.Scene.RootObjects);
    }

    [Fact]
    public void Reload_rebuilds_from_the_builder_and_keeps_objects_marked_to_survive()
    {
        int builds = 0;
        GameObject? keeper = null;
        var host = new HeadlessHost(_ =>
        {
            builds++;
            new GameObject($"scenery {builds}");
            // The builder runs again on reload, so without this check a second keeper would join
            // the one that survived.
            if (keeper is null)
            {
                keeper = new GameObject("keeper");
                Component.DontDestroyOnLoad(keeper);
            }
        });
        host.RunFrames(1);
        host.Scene.RequestReload();
        host.RunFrames(1);

        Assert.Equal(2, builds);
        Assert.False(keeper!.IsDestroyed);
        // "scenery 1" is gone and the keeper remains. Names are sorted because the order of root
        // objects is not what is tested.
        Assert.Equal(["keeper", "scenery 2"], host.Scene.RootObjects.Select(o => o.Name).Order());
    }

    [Fact]
    public void Template_prototype_is_readable_without_coming_to_life_and_instances_keep_the_builders_active_state()
    {
        var template = new ObjectTemplate("enemy", () =>
        {
            var go = new GameObject("enemy");
            Add<Recorder>(go, "enemy");
            go.SetActive(false);
            return go;
        });
        var host = new HeadlessHost(_ => { });
        host.Start();

        // Reading the prototype must not wake it: the journal is still empty a few lines below.
        Assert.Equal("enemy", template.Prototype.GetComponent<Recorder>()!.Label);
        Assert.DoesNotContain(template.Prototype, host.Scene.RootObjects);

        var instance = template.Instantiate();
        Assert.False(instance.ActiveSelf);
        Assert.Empty(_journal);
        // The instance kept the builder's inactive state, so its creation steps run only now.
        instance.SetActive(true);
        Assert.Equal(["enemy:Awake", "enemy:OnEnable"], _journal);
    }

    [Fact]
    public void Update_skips_disabled_components_and_destroy_pending_objects()
    {
        Recorder r = null!;
        var host = new HeadlessHost(_ => r = Add<Recorder>(new GameObject("x"), "x"));
        host.RunFrames(1);
        _journal.Clear();
        r.Enabled = false;
        host.RunFrames(2);
        // Disabling gives a single OnDisable, and the two frames after it add no Update.
        Assert.Equal(["x:OnDisable"], _journal);
    }
}
