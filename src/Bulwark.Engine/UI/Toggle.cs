using Bulwark.Engine.Maths;

namespace Bulwark.Engine.UI;

/// <summary>An on/off box; a click flips it.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>Colour of the tick drawn while on.</summary>
    public ColorRgba CheckColor { get; set; } = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>Fill of the box while on, so on and off differ at a glance; none keeps the state colours.</summary>
    public ColorRgba? OnColor { get; set; }

    public event Action<bool>? OnValueChanged;

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    internal override void PointerClick() => IsOn = !IsOn;
}
