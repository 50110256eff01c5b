using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// A component the host draws. It is listed in its scene's <see cref="RenderRegistry"/> exactly while it is enabled
/// and its object is active, so the renderer walks only what is visible and never searches the scene.
/// </summary>
public abstract class Drawable : Component
{
    private int _sortOrder;

    /// <summary>Lower orders draw first (underneath); ties keep creation order.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            List?.Reorder(this);
        }
    }

    internal int ListIndex { get; set; } = -1;

    internal IRenderList? List { get; set; }

    internal long CreationId => Id;

    /// <summary>The registry list this drawable belongs in while visible.</summary>
    internal abstract IRenderList ListIn(RenderRegistry registry);

    protected internal override void OnEnable() => Register();

    protected internal override void OnDisable() => Unregister();

    /// <summary>Moves the drawable to the list its current settings call for (after a mode change).</summary>
    internal void Reregister()
    {
        if (List is null) return;
        Unregister();
        Register();
    }

    private void Register()
    {
        var list = ListIn(GameObject.Scene.Rendering);
        list.Add(this);
    }

    private void Unregister() => List?.Remove(this);
}
