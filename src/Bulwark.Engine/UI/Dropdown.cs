using System.Drawing;
using Bulwark.Engine.Maths;

namespace Bulwark.Engine.UI;

/// <summary>
/// Shows the chosen option; a click opens the option list over everything else, a click on an option chooses it and
/// closes the list, a press anywhere else closes it. The value is an index into <see cref="Options"/>, held within it.
/// </summary>
public sealed class Dropdown : Selectable
{
    private int _value;

    /// <summary>Option texts; call <see cref="RefreshShownValue"/> after changing them.</summary>
    public List<string> Options { get; } = [];

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The text shown in the closed box.</summary>
    public string CaptionText { get; private set; } = "";

    public bool IsExpanded
    {
        get;
        private set
        {
            if (field == value) return;
            field = value;
            Canvas?.MarkLayoutChanged();
        }
    }

    /// <summary>The option under the pointer while the list is open, or -1.</summary>
    public int HoveredOption { get; internal set; } = -1;

    public float FontSize { get; set; } = 36f;

    public ColorRgba TextColor { get; set; } = ColorRgba.Black;

    public ColorRgba ListColor { get; set; } = new(0.95f, 0.95f, 0.95f, 1f);

    public ColorRgba OptionHighlightColor { get; set; } = new(0.75f, 0.85f, 1f, 1f);

    /// <summary>Height of one option row in canvas pixels; 0 uses the box's height.</summary>
    public float OptionHeight { get; set; }

    public event Action<int>? OnValueChanged;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Holds the value within the options and updates the caption, without notifying.</summary>
    public void RefreshShownValue()
    {
        _value = Hold(_value);
        CaptionText = Options.Count > 0 ? Options[_value] : "";
    }

    public void Show()
    {
        if (Interactable && Options.Count > 0) IsExpanded = true;
    }

    public void Hide()
    {
        IsExpanded = false;
        HoveredOption = -1;
    }

    /// <summary>The open list's rect: below the box, or above it when it would leave the canvas.</summary>
    public RectangleF ListRect
    {
        get
        {
            var box = Rect;
            float height = RowHeight * Options.Count;
            float canvasBottom = Canvas?.Rect.Bottom ?? float.MaxValue;
            float top = box.Bottom + height > canvasBottom && box.Top - height >= 0 ? box.Top - height : box.Bottom;
            return new RectangleF(box.X, top, box.Width, height);
        }
    }

    public RectangleF GetOptionRect(int index)
    {
        var list = ListRect;
        return new RectangleF(list.X, list.Y + index * RowHeight, list.Width, RowHeight);
    }

    /// <summary>Index of the option row containing the point, or -1.</summary>
    public int OptionAt(System.Numerics.Vector2 point)
    {
        var list = ListRect;
        if (!list.Contains(point.X, point.Y) || RowHeight <= 0) return -1;
        int index = (int)((point.Y - list.Y) / RowHeight);
        return index < Options.Count ? index : -1;
    }

    private float RowHeight => OptionHeight > 0 ? OptionHeight : Rect.Height;

    internal void ChooseOption(int index)
    {
        Hide();
        Value = index;
    }

    internal override void PointerClick()
    {
        if (IsExpanded) Hide();
        else Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int value, bool notify)
    {
        int held = Hold(value);
        bool changed = held != _value;
        _value = held;
        CaptionText = Options.Count > 0 ? Options[held] : "";
        if (changed && notify) OnValueChanged?.Invoke(held);
    }

    private int Hold(int value) => Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
}
