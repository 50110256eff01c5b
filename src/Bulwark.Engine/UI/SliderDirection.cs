namespace Bulwark.Engine.UI;

/// <summary>Where a slider's fill grows from towards its maximum.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
