using System.Collections;
using System.Reflection;
using Bulwark.Engine.Routines;

namespace Bulwark.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: <see cref="Awake"/> once on creation (deferred until the object is
/// first active), <see cref="OnEnable"/> on each activation, <see cref="Start"/> before its first frame,
/// <see cref="Update"/> every frame, <see cref="OnDisable"/> on deactivation, <see cref="OnDestroy"/> on destruction;
/// <see cref="OnApplicationQuit"/> when the player leaves the game.
/// </summary>
public abstract class Component
{
    private static readonly Dictionary<Type, (int Rank, bool HasUpdate)> TypeInfo = [];
    private bool _enabled = true;
    private GameObject? _gameObject;

    // Kept beside the object: passes over thousands of components reach their transforms without a detour.
    private Transform? _transform;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => _transform ?? throw new InvalidOperationException("component is not attached");

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component keeps its object but skips its frames and activation steps.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!GameObject.ActiveInHierarchy) return;
            if (value) GameObject.Scene.ActivateComponent(this);
            else GameObject.Scene.DeactivateComponent(this, stopRoutines: false);
        }
    }

    internal long Id { get; private set; }

    internal int Rank { get; private set; }

    internal bool HasUpdate { get; private set; }

    internal bool Awoken { get; set; }

    internal bool IsActiveAndEnabledState { get; set; }

    internal bool Started { get; set; }

    internal bool InStartQueue { get; set; }

    internal int LiveRoutines { get; set; }

    public bool IsActiveAndEnabled => IsActiveAndEnabledState;

    internal void Attach(GameObject gameObject)
    {
        _gameObject = gameObject;
        _transform = gameObject.Transform;
        Id = gameObject.Scene.NextComponentId();
        (Rank, HasUpdate) = Describe(GetType());
    }

    private static (int, bool) Describe(Type type)
    {
        lock (TypeInfo)
        {
            if (TypeInfo.TryGetValue(type, out var info)) return info;
            int rank = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Rank ?? 0;
            var update = type.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            info = (rank, update is not null && update.DeclaringType != typeof(Component));
            TypeInfo[type] = info;
            return info;
        }
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The game is about to end (window closed, termination signal): the last chance to keep progress.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The object, or one of its ancestors, was given a new parent.</summary>
    internal virtual void OnTransformParentChanged() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.Scene.Routines.StopAll(this);

    /// <summary>Destroys an object and its subtree at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is { IsDestroyed: false }) gameObject.Scene.RequestDestroy(gameObject);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is { IsDestroyed: false }) component.GameObject.Scene.RequestDestroy(component);
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene reloads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform;
        while (root.Parent is not null) root = root.Parent;
        root.GameObject.KeepOnLoad = true;
    }

    /// <summary>First active component of the type in the active scene, depth-first over the roots.</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class =>
        Scene.Active.FindFirst<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name}";
}
