using System.Drawing;
using System.Numerics;
using Bulwark.Engine.Maths;

namespace Bulwark.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown as a fill over a background. The value
/// is always held within the range, also when the range changes; <see cref="OnValueChanged"/> fires whenever the held
/// value changes, except through <see cref="SetValueWithoutNotify"/>. Pressing or dragging sets the value from the
/// pointer along <see cref="Direction"/>.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public ColorRgba BackgroundColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    public ColorRgba FillColor { get; set; } = new(0.3f, 0.8f, 0.3f, 1f);

    /// <summary>Side of the square handle in canvas pixels drawn at the fill's end, tinted by the state colour; 0 for none.</summary>
    public float HandleSize { get; set; }

    public event Action<float>? OnValueChanged;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>The part of <see cref="UIElement.Rect"/> covered by the fill.</summary>
    public RectangleF FillRect
    {
        get
        {
            var r = Rect;
            float t = NormalizedValue;
            return Direction switch
            {
                SliderDirection.LeftToRight => new RectangleF(r.X, r.Y, r.Width * t, r.Height),
                SliderDirection.RightToLeft => new RectangleF(r.Right - r.Width * t, r.Y, r.Width * t, r.Height),
                SliderDirection.BottomToTop => new RectangleF(r.X, r.Bottom - r.Height * t, r.Width, r.Height * t),
                _ => new RectangleF(r.X, r.Y, r.Width, r.Height * t),
            };
        }
    }

    /// <summary>The handle's rect, centred on the fill's moving edge; empty when <see cref="HandleSize"/> is 0.</summary>
    public RectangleF HandleRect
    {
        get
        {
            if (HandleSize <= 0) return RectangleF.Empty;
            var r = Rect;
            var fill = FillRect;
            var centre = Direction switch
            {
                SliderDirection.LeftToRight => new Vector2(fill.Right, r.Y + r.Height / 2),
                SliderDirection.RightToLeft => new Vector2(fill.Left, r.Y + r.Height / 2),
                SliderDirection.BottomToTop => new Vector2(r.X + r.Width / 2, fill.Top),
                _ => new Vector2(r.X + r.Width / 2, fill.Bottom),
            };
            return new RectangleF(centre.X - HandleSize / 2, centre.Y - HandleSize / 2, HandleSize, HandleSize);
        }
    }

    internal override void PointerDown(Vector2 point) => PointerDrag(point);

    internal override void PointerDrag(Vector2 point)
    {
        var r = Rect;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => r.Width > 0 ? (point.X - r.X) / r.Width : 0f,
            SliderDirection.RightToLeft => r.Width > 0 ? (r.Right - point.X) / r.Width : 0f,
            SliderDirection.BottomToTop => r.Height > 0 ? (r.Bottom - point.Y) / r.Height : 0f,
            _ => r.Height > 0 ? (point.Y - r.Y) / r.Height : 0f,
        };
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        float low = MathF.Min(_min, _max);
        float high = MathF.Max(_min, _max);
        float held = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (_wholeNumbers && MathF.Ceiling(low) <= MathF.Floor(high))
            held = Math.Clamp(MathF.Round(held), MathF.Ceiling(low), MathF.Floor(high));
        if (held == _value) return;
        _value = held;
        if (notify) OnValueChanged?.Invoke(held);
    }
}
