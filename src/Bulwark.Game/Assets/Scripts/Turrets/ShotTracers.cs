using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Turrets;

/// <summary>
/// Lines that show a shot's paths for the frame it was fired in. The lines are made on first need and reused,
/// so steady fire allocates nothing.
/// </summary>
public sealed class ShotTracers : Component
{
    private readonly List<LineRenderer> _lines = [];
    private ColorRgba _color = ColorRgba.White;
    private float _width = 0.05f;
    private int _shown;

    public void Configure(ColorRgba color, float width)
    {
        _color = color;
        _width = width;
    }

    /// <summary>Lines shown since the last <see cref="HideAll"/>.</summary>
    public int ShownCount => _shown;

    public LineRenderer Line(int index) => _lines[index];

    public void Show(int index, Vector3 from, Vector3 to)
    {
        while (_lines.Count <= index) _lines.Add(CreateLine(_lines.Count));
        var line = _lines[index];
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        line.Enabled = true;
        if (index >= _shown) _shown = index + 1;
    }

    public void HideAll()
    {
        for (int i = 0; i < _shown; i++) _lines[i].Enabled = false;
        _shown = 0;
    }

    private LineRenderer CreateLine(int index)
    {
        var go = new GameObject($"{Name} Tracer {index}");
        go.Transform.SetParent(Transform);
        var line = go.AddComponent<LineRenderer>();
        line.Width = _width;
        line.StartColor = _color;
        line.EndColor = _color.WithAlpha(0.15f);
        line.SortOrder = 5;
        line.Enabled = false;
        return line;
    }
}
