/*
 * Holds a node's components and its active state, and turns changes of that state into component
 * callbacks through its Scene. ActiveSelf is the node's own setting, while _activeInHierarchy
 * caches the result of that setting and its ancestors'. SetActive changes the first and hands the
 * old value of the second to OnHierarchyActiveMaybeChanged, which calls Propagate only on a real
 * change. Propagate then walks the components and after them the children. Destruction is driven
 * by the scene, which sets IsDestroyed here.
 */
namespace Bulwark.Engine.Scenes;

/// <summary>A named node of the scene with a transform, components and children.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeInHierarchy;

    /// <summary>Creates an active root object in the scene that is being built or played.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        // Inside a Build this is the scene being built, otherwise the active one; there is no
        // setter, so an object stays in the scene it was made in.
        Scene = Scene.Current;
        ActiveSelf = true;
        _activeInHierarchy = true;
        Scene.AddRoot(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; }

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Set when destruction is requested, while IsDestroyed follows only when the scene runs its
    /// destroys; in between, the start and update passes skip the object's components.
    /// </summary>
    internal bool DestroyPending { get; set; }

    internal bool KeepOnLoad { get; set; }

    internal List<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed) return;
        bool was = _activeInHierarchy;
        ActiveSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{Name}'");
        var component = new T();
        // Attach must come first: it gives the component its object and id, and OnComponentAdded
        // may run Awake and OnEnable before this method returns.
        component.Attach(this);
        _components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First component of the type on this object or its descendants, depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth-first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>First component of the type on this object or its nearest ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        // Under an inactive parent, switching ActiveSelf from false to true leaves now false,
        // equal to wasActive, so no callback runs.
        bool now = ActiveSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
        if (now != wasActive) Propagate(now);
        else _activeInHierarchy = now;
    }

    internal void Propagate(bool active)
    {
        if (_activeInHierarchy == active) return;
        // Set before the callbacks, so that code they run sees the new state and a nested call
        // with the same value returns at once.
        _activeInHierarchy = active;
        var components = _components;
        for (int i = 0; i < components.Count; i++)
        {
            if (_activeInHierarchy != active) return; // a callback flipped this object back
            if (active) Scene.ActivateComponent(components[i]);
            else Scene.DeactivateComponent(components[i], stopRoutines: true);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (_activeInHierarchy != active) return;
            var child = children[i].GameObject;
            // When activating, a child switched off by itself stays off with its subtree; when
            // deactivating, such a child is already inactive and returns from its first check.
            if (!active || child.ActiveSelf) child.Propagate(active);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public override string ToString() => Name;
}
