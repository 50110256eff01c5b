/*
 * Runs the lifecycle of a scene's components, with RunFrame as the path of one frame: queued
 * starts, sorted updates, routines, destroys, then a requested reload. ActivateComponent and
 * DeactivateComponent are where components enter the start queue and enter or leave the update
 * list, guarded by flags on the component. Callbacks may change the scene while a pass runs, so
 * changes are parked in queues, batches and null holes and applied at set points. Build redirects
 * new objects to its scene and holds activation back. Exceptions from lifecycle callbacks are
 * logged and do not stop the pass.
 */
using Bulwark.Engine.Logging;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Routines;

namespace Bulwark.Engine.Scenes;

/// <summary>
/// The objects of the running game and their lifecycle: start, per-frame and routine passes, deferred destroys and
/// reloads from the scene's builder. While a build is deferred, components are created without their creation step;
/// it runs for all of them, in creation order, once the build ends.
/// </summary>
public sealed class Scene
{
    /// <summary>
    /// The id breaks ties between equal ranks, which keeps creation order even though List.Sort is
    /// not stable.
    /// </summary>
    private static readonly Comparison<Component> ByOrder = static (a, b) =>
        a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : a.Id.CompareTo(b.Id);

    private static Scene? _buildTarget;

    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _pendingAwake = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _startBatch = [];
    private readonly List<Component?> _updates = [];
    private readonly List<Component> _updateAdds = [];
    private readonly List<GameObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly bool _neverAwake;
    private int _deferDepth;
    private bool _iteratingUpdates;
    private bool _updatesHaveHoles;
    private bool _reloadRequested;
    private long _nextId;

    public Scene(Action<Scene>? builder = null) : this(builder, neverAwake: false) { }

    private Scene(Action<Scene>? builder, bool neverAwake)
    {
        Builder = builder;
        _neverAwake = neverAwake;
    }

    /// <summary>The scene being played. Objects created outside a build go here.</summary>
    public static Scene Active { get; internal set; } = new();

    /// <summary>Holds template prototypes: objects that are built but never come to life.</summary>
    public static Scene Prototypes { get; } = new(null, neverAwake: true);

    internal static Scene Current => _buildTarget ?? Active;

    public Action<Scene>? Builder { get; }

    public RoutineScheduler Routines { get; } = new();

    /// <summary>What is visible in this scene, for the host's renderer and the UI pointer system.</summary>
    public RenderRegistry Rendering { get; } = new();

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Builds objects into this scene, running creation steps when the outermost build ends.</summary>
    public T Build<T>(Func<T> build)
    {
        // Kept so that a nested build, even into another scene, gives the outer target back when
        // it ends.
        var previous = _buildTarget;
        _buildTarget = this;
        _deferDepth++;
        try
        {
            return build();
        }
        finally
        {
            // Runs even if build throws, so depth and target are restored and the components made
            // so far still get their creation step. With two nested builds into this scene the
            // depth goes 1, 2, 1, 0, and only the last change flushes.
            _deferDepth--;
            _buildTarget = previous;
            if (_deferDepth == 0) FlushAwake();
        }
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void RequestReload() => _reloadRequested = true;

    internal long NextComponentId() => ++_nextId;

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void OnComponentAdded(Component c)
    {
        if (_neverAwake) return;
        if (_deferDepth > 0) _pendingAwake.Add(c);
        else if (c.GameObject.ActiveInHierarchy) ActivateComponent(c);
    }

    private void FlushAwake()
    {
        // Depth is zero here, so components added by a callback activate at once. A build run from
        // an Awake flushes this same list and clears it, which ends this loop; Awoken keeps Awake
        // from running twice.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) ActivateComponent(c);
        }
        _pendingAwake.Clear();
    }

    internal void ActivateComponent(Component c)
    {
        if (_neverAwake || _deferDepth > 0 || c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, static x => x.Awake(), "Awake");
            // Awake may have deactivated its own object; a later activation then carries on from
            // here without a second Awake.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.IsActiveAndEnabledState) return;
        c.IsActiveAndEnabledState = true;
        if (c.HasUpdate) RegisterUpdate(c);
        // InStartQueue prevents a second entry when a component is switched off and on before its
        // Start, and Started limits Start to one run.
        if (!c.Started && !c.InStartQueue)
        {
            c.InStartQueue = true;
            _startQueue.Add(c);
        }
        Invoke(c, static x => x.OnEnable(), "OnEnable");
    }

    internal void DeactivateComponent(Component c, bool stopRoutines)
    {
        if (_neverAwake || _deferDepth > 0) return;
        // Comes before the state check, so routines of a disabled component also end when its
        // object goes inactive. Disabling just the component passes false and lets them run on.
        if (stopRoutines) Routines.StopAll(c);
        if (!c.IsActiveAndEnabledState) return;
        c.IsActiveAndEnabledState = false;
        if (c.HasUpdate) UnregisterUpdate(c);
        Invoke(c, static x => x.OnDisable(), "OnDisable");
    }

    internal void RequestDestroy(GameObject go)
    {
        if (go.DestroyPending) return;
        go.DestroyPending = true;
        _destroyObjects.Add(go);
    }

    internal void RequestDestroy(Component c)
    {
        if (_destroyComponents.Contains(c)) return;
        _destroyComponents.Add(c);
    }

    /// <summary>One frame of the scene, after input: starts, per-frame steps, routines, destroys, reload.</summary>
    internal void RunFrame()
    {
        // Starts come first, so a component activated during the updates gets its Start in the
        // next frame, ahead of its first Update.
        RunStarts();
        RunUpdates();
        Routines.Resume();
        RunDestroys();
        if (_reloadRequested) Reload();
    }

    private void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            // The batch is taken out of the queue because Start may activate more components;
            // these form the next batch, after this one whatever their rank, and still start in
            // this frame.
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            _startBatch.Sort(ByOrder);
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var c = _startBatch[i];
                c.InStartQueue = false;
                if (c.IsDestroyed || !c.IsActiveAndEnabledState || c.GameObject.DestroyPending) continue;
                c.Started = true;
                Invoke(c, static x => x.Start(), "Start");
            }
            _startBatch.Clear();
        }
    }

    private void RunUpdates()
    {
        // Components registered during the last pass join now; inserting them then would have
        // shifted the entries being walked.
        for (int i = 0; i < _updateAdds.Count; i++) InsertSorted(_updateAdds[i]);
        _updateAdds.Clear();

        _iteratingUpdates = true;
        try
        {
            for (int i = 0; i < _updates.Count; i++)
            {
                var c = _updates[i];
                if (c is null || !c.Started || c.GameObject.DestroyPending) continue;
                try
                {
                    c.Update();
                }
                catch (Exception ex)
                {
                    Log.Error($"Update of {c} failed: {ex}");
                }
            }
        }
        finally
        {
            _iteratingUpdates = false;
        }
        if (_updatesHaveHoles)
        {
            _updates.RemoveAll(static c => c is null);
            _updatesHaveHoles = false;
        }
    }

    private void RegisterUpdate(Component c)
    {
        if (_iteratingUpdates) _updateAdds.Add(c);
        else InsertSorted(c);
    }

    private void UnregisterUpdate(Component c)
    {
        if (_updateAdds.Remove(c)) return;
        int index = _updates.IndexOf(c);
        if (index < 0) return;
        if (_iteratingUpdates)
        {
            // Removing the entry would shift later ones down and could make the running loop skip
            // a component, so a null holds the place until the pass ends.
            _updates[index] = null;
            _updatesHaveHoles = true;
        }
        else _updates.RemoveAt(index);
    }

    private void InsertSorted(Component c)
    {
        // Walks back from the end past greater entries. With (rank, id) entries (0,1), (0,2),
        // (5,3), a new (0,4) passes (5,3) and lands at index 2.
        int i = _updates.Count;
        while (i > 0 && (_updates[i - 1] is null || ByOrder(_updates[i - 1]!, c) > 0)) i--;
        _updates.Insert(i, c);
    }

    private void RunDestroys()
    {
        // Destroy steps may request more destroys; keep going until none are left.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            // Both loops reread Count, so a request appended to the list being walked is handled
            // in the same loop; the outer loop catches components requested while objects are
            // destroyed.
            for (int i = 0; i < _destroyComponents.Count; i++) DestroyNow(_destroyComponents[i]);
            _destroyComponents.Clear();
            for (int i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
            _destroyObjects.Clear();
        }
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        // OnDisable runs while the component is still listed on its object and not marked
        // destroyed; OnDestroy runs after both have changed.
        DeactivateComponent(c, stopRoutines: true);
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        if (c.Awoken) Invoke(c, static x => x.OnDestroy(), "OnDestroy");
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // The subtree is deactivated before MarkDestroyed runs OnDestroy, parents first. Only the
        // top object is unlinked here; its descendants stay below it.
        if (go.ActiveInHierarchy) go.Propagate(false);
        MarkDestroyed(go);
        if (go.Transform.Parent is null) _roots.Remove(go);
        else go.Transform.DetachForDestroy();
    }

    private void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            Routines.StopAll(c);
            c.IsDestroyed = true;
            if (c.Awoken) Invoke(c, static x => x.OnDestroy(), "OnDestroy");
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkDestroyed(children[i].GameObject);
    }

    /// <summary>Tells every started, active component that the game is ending, in execution order.</summary>
    internal void NotifyQuit()
    {
        // Collected before any callback runs, and the state is checked again at each call, because
        // one component's quit step may disable another.
        var found = new List<Component>();
        foreach (var root in _roots) root.GetComponentsInChildren(found);
        found.Sort(ByOrder);
        foreach (var c in found)
            if (c.Started && c.IsActiveAndEnabledState && !c.IsDestroyed) Invoke(c, static x => x.OnApplicationQuit(), "OnApplicationQuit");
    }

    /// <summary>Ends every object of the scene, survivors included: the scene is being replaced by another.</summary>
    internal void Close()
    {
        for (int i = _roots.Count - 1; i >= 0; i--) RequestDestroy(_roots[i]);
        RunDestroys();
    }

    private void Reload()
    {
        // Cleared first, so a request made while destroying or building is kept for the next
        // frame.
        _reloadRequested = false;
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (i >= _roots.Count) continue;
            var root = _roots[i];
            if (!root.KeepOnLoad) RequestDestroy(root);
        }
        RunDestroys();
        // Goes through Build, so the new components wait for Awake until the builder has finished;
        // with a null Builder nothing is built.
        if (Builder is { } builder) Build(() => { builder(this); return true; });
    }

    private static void Invoke(Component c, Action<Component> step, string name)
    {
        try
        {
            step(c);
        }
        catch (Exception ex)
        {
            Log.Error($"{name} of {c} failed: {ex}");
        }
    }
}
