namespace Bulwark.Engine.UI;

/// <summary>A clickable rectangle; listeners run in subscription order on each click.</summary>
public sealed class Button : Selectable
{
    public event Action? OnClick;

    /// <summary>Raised as a press lands on the button, before any release: for surfaces that answer any touch.</summary>
    public event Action? OnPress;

    /// <summary>Clicks the button as the pointer would: nothing happens when it is not interactable or not shown.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }

    internal override void PointerClick() => Click();

    internal override void PointerDown(System.Numerics.Vector2 point)
    {
        if (Interactable && IsActiveAndEnabled) OnPress?.Invoke();
    }
}
