namespace Bulwark.Engine.UI;

/// <summary>A clickable rectangle; listeners run in subscription order on each click.</summary>
public sealed class Button : Selectable
{
    public event Action? OnClick;

    /// <summary>Clicks the button as the pointer would: nothing happens when it is not interactable or not shown.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }

    internal override void PointerClick() => Click();
}
