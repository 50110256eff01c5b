using System.Drawing;
using System.Numerics;
using System.Runtime.InteropServices;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.UI;

/// <summary>
/// Root of a tree of UI elements. A screen-space canvas spans the reference resolution and is scaled to fit the
/// viewport (see <see cref="CanvasFit"/>); a world-space canvas is <see cref="Size"/> canvas pixels centred on its
/// object (by <see cref="Pivot"/>), <see cref="WorldUnitsPerPixel"/> world units per pixel times the object's lossy
/// scale, so it follows its object (enemy health bars). Elements draw parent first, siblings in child order, so later
/// siblings are on top. A nested canvas is its own root and is not part of this one. Layout is redone only after
/// something it depends on changed (see <see cref="UIElement"/>), so thousands of idle health bars cost nothing.
/// </summary>
public sealed class Canvas : Drawable
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private readonly List<UIElement> _elements = [];
    private CanvasRenderMode _renderMode;
    private bool _layoutChanged = true;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value) return;
            _renderMode = value;
            _layoutChanged = true;
            Reregister();
        }
    }

    /// <summary>Size in canvas pixels of a world-space canvas; a screen-space canvas always has the reference size.</summary>
    public Vector2 Size
    {
        get => _renderMode == CanvasRenderMode.ScreenSpace ? new Vector2(ReferenceWidth, ReferenceHeight) : field;
        set
        {
            if (field == value) return;
            field = value;
            _layoutChanged = true;
        }
    } = new(100f, 20f);

    /// <summary>The point of a world-space canvas at its object's position, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public float WorldUnitsPerPixel { get; set; } = 0.01f;

    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>Enabled elements under active objects in draw order, as of the last <see cref="Refresh"/>.</summary>
    public ReadOnlySpan<UIElement> Elements => CollectionsMarshal.AsSpan(_elements);

    /// <summary>The open dropdown drawn last, over everything else of this canvas, as of the last refresh.</summary>
    public Dropdown? ExpandedDropdown { get; private set; }

    /// <summary>Lays out every element and rebuilds <see cref="Elements"/>, if anything changed since the last time.</summary>
    public void Refresh()
    {
        if (!_layoutChanged) return;
        _layoutChanged = false;
        _elements.Clear();
        ExpandedDropdown = null;
        Walk(Transform, Rect);
    }

    /// <summary>Canvas pixel of a world-space canvas to a world position.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPixel)
    {
        GetWorldMapping(out var origin, out var unitsPerPixel);
        return new Vector3(origin.X + canvasPixel.X * unitsPerPixel.X, origin.Y - canvasPixel.Y * unitsPerPixel.Y, origin.Z);
    }

    /// <summary>
    /// Where a world-space canvas lies: the world position of its canvas pixel (0, 0) and the world units one canvas
    /// pixel spans along x and (downwards) y. A canvas pixel p lies at origin + (p.x · units.x, −p.y · units.y).
    /// </summary>
    public void GetWorldMapping(out Vector3 origin, out Vector2 unitsPerPixel)
    {
        Transform.GetWorldPose(out var position, out _, out var lossyScale);
        var scale = lossyScale * WorldUnitsPerPixel;
        var size = Size;
        unitsPerPixel = new Vector2(scale.X, scale.Y);
        origin = new Vector3(position.X - Pivot.X * size.X * scale.X, position.Y + Pivot.Y * size.Y * scale.Y, position.Z);
    }

    private void Walk(Transform node, RectangleF parentRect)
    {
        var components = node.GameObject.Components;
        var childRect = parentRect;
        bool placed = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIElement element || !element.IsActiveAndEnabled) continue;
            element.Rect = element.CalculateRect(parentRect);
            element.Canvas = this;
            _elements.Add(element);
            if (element is Dropdown { IsExpanded: true } dropdown) ExpandedDropdown = dropdown;
            if (!placed)
            {
                childRect = element.Rect;
                placed = true;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveInHierarchy || child.GameObject.GetComponent<Canvas>() is not null) continue;
            Walk(child, childRect);
        }
    }

    internal void MarkLayoutChanged() => _layoutChanged = true;

    // Whatever changed under this canvas while it was hidden sent no notice; and a canvas appearing or going below
    // another one changes where that one's walk stops.
    protected internal override void OnEnable()
    {
        base.OnEnable();
        _layoutChanged = true;
        Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.MarkLayoutChanged();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.MarkLayoutChanged();
    }

    internal override IRenderList ListIn(RenderRegistry registry) =>
        _renderMode == CanvasRenderMode.ScreenSpace ? registry.ScreenCanvases : registry.WorldCanvases;
}
