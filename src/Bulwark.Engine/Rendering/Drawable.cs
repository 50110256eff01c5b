using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// A component the host draws. It is listed in its scene's <see cref="RenderRegistry"/> exactly while it is enabled,
/// its object is active and it is not <see cref="DrawnElsewhere"/>, so the renderer walks only what is visible and
/// never searches the scene.
/// </summary>
public abstract class Drawable : Component
{
    private int _sortOrder;
    private bool _drawnElsewhere;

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

    /// <summary>
    /// Drawn by a painter of its owner's rather than on its own (thousands of enemy bodies and bars drawn from the
    /// game's arrays in one pass, see <see cref="HostDrawn"/>): kept out of the registry, so nothing draws it twice.
    /// </summary>
    public bool DrawnElsewhere
    {
        get => _drawnElsewhere;
        set
        {
            if (_drawnElsewhere == value) return;
            _drawnElsewhere = value;
            if (value) Unregister();
            else if (IsActiveAndEnabled) Register();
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
        if (_drawnElsewhere) return;
        var list = ListIn(GameObject.Scene.Rendering);
        list.Add(this);
    }

    private void Unregister() => List?.Remove(this);
}
