namespace Bulwark.Engine.UI.Layout;

/// <summary>The direction a stack runs: down from its top edge or right from its left edge.</summary>
public enum LayoutAxis
{
    Vertical,
    Horizontal,
}
