using Bulwark.Engine.Maths;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The colours of the screen, in one place so every panel and control shares one look.</summary>
public static class Palette
{
    // The spawner turns the background to this grey at the start of every normal wave; the scene starts with it too.
    public static readonly ColorRgba Field = new(0.14f, 0.14f, 0.14f, 1f);
    // Opaque: enemy bars and damage numbers near the top edge pass under the top bar, never through it.
    public static readonly ColorRgba Bar = new(0.04f, 0.05f, 0.08f, 1f);
    public static readonly ColorRgba PanelDark = new(0.10f, 0.12f, 0.16f, 0.97f);
    public static readonly ColorRgba PanelLight = new(0.80f, 0.82f, 0.86f, 1f);
    public static readonly ColorRgba Text = new(0.93f, 0.95f, 0.97f, 1f);
    public static readonly ColorRgba TextDim = new(0.60f, 0.65f, 0.72f, 1f);
    public static readonly ColorRgba Gold = new(1f, 0.82f, 0.30f, 1f);
    public static readonly ColorRgba Boost = new(0.35f, 0.85f, 1f, 1f);
    public static readonly ColorRgba Track = new(0.18f, 0.20f, 0.26f, 1f);
    public static readonly ColorRgba Accent = new(0.30f, 0.75f, 0.45f, 1f);
    public static readonly ColorRgba Danger = new(0.90f, 0.30f, 0.28f, 1f);

    // Upgrade controls: a bright blue card when the balance covers the price; when not, a dark card with greyed
    // texts, so what can be bought stands out at a glance; green-tinted once capped.
    public static readonly ColorRgba UpgradeAffordable = new(0.25f, 0.37f, 0.56f, 1f);
    public static readonly ColorRgba UpgradeUnaffordable = new(0.15f, 0.16f, 0.20f, 1f);
    public static readonly ColorRgba UpgradeTextShort = new(0.45f, 0.48f, 0.54f, 1f);
    public static readonly ColorRgba UpgradeMaxed = new(0.14f, 0.30f, 0.25f, 1f);
    public static readonly ColorRgba PriceShort = new(0.95f, 0.45f, 0.40f, 1f);
    public static readonly ColorRgba TabIdle = new(0.16f, 0.18f, 0.23f, 1f);
    public static readonly ColorRgba TabSelected = new(0.32f, 0.40f, 0.52f, 1f);
}
