/*
 * Builds a fixed scene from hard-coded positions, colours and texts, so that one frame exercises
 * world sprites, a line, world text, a floating number, a world-space bar and a screen HUD. Build
 * creates the camera and the world objects, then hands over to BuildHud for the widgets, which are
 * parented through Child. Nothing is returned or kept, and no object here changes after it is set
 * up.
 */
using System.Numerics;
using Bulwark.Desktop.Rendering.Sprites;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Sprites;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>A small scene for the window tests: something of every kind the renderer draws.</summary>
public static class PlaceholderScene
{
    /// <summary>
    /// The parameter is there to match the Action of Scene that the host expects; the objects are
    /// created without reference to it.
    /// </summary>
    public static void Build(Scene _)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new ColorRgba(0.1f, 0.16f, 0.22f, 1f);

        // Every generated sprite in a grid.
        var entries = SpriteTable.Entries;
        for (int i = 0; i < entries.Count; i++)
        {
            var go = new GameObject(entries[i].Name);
            // Six columns 1.45 apart, with rows going down by 1.5. Integer division picks the row:
            // entry 8 is column 2, row 1, at x -0.7 and y 4.7.
            go.Transform.LocalPosition = new Vector3(-3.6f + i % 6 * 1.45f, 6.2f - i / 6 * 1.5f, 0f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Sprite = entries[i].Name;
            // Without the cast to float, integer division would give 0 for every entry and the
            // whole grid would have the first colour.
            sprite.Color = ColorRgba.Lerp(new ColorRgba(1f, 0.5f, 0.2f, 1f), new ColorRgba(0.3f, 0.8f, 1f, 1f), i / (float)entries.Count);
            sprite.Size = new Vector2(1.1f, 1.1f);
        }

        // A sprite name chosen to be missing from the table, so the scene also covers how the
        // renderer handles an unknown name.
        var unknown = new GameObject("Unknown").AddComponent<SpriteRenderer>();
        unknown.Sprite = "NoSuchSprite";
        unknown.Transform.LocalPosition = new Vector3(-2.5f, -5f, 0f);
        unknown.Size = new Vector2(0.3f, 0.3f);

        var line = new GameObject("Beam").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-4f, -1.5f, 0f), new Vector3(0f, -0.5f, 0f), new Vector3(4f, -1.5f, 0f)]);
        line.Width = 0.15f;
        line.StartColor = new ColorRgba(1f, 0.2f, 0.2f, 1f);
        line.EndColor = new ColorRgba(1f, 1f, 0.3f, 1f);

        var text = new GameObject("World text").AddComponent<WorldText>();
        text.Transform.LocalPosition = new Vector3(0f, -2.4f, 0f);
        text.Text = "World text 1.5x";
        text.FontSize = 0.6f;

        var enemy = new GameObject("Enemy");
        enemy.Transform.LocalPosition = new Vector3(2.5f, -3.5f, 0f);
        enemy.AddComponent<SpriteRenderer>().Sprite = SpriteNames.EnemyTank;
        // Parented before it is placed, so the 0.8 is an offset from the enemy and the bar stands
        // at y -2.7 in the world.
        var bar = new GameObject("Health bar");
        bar.Transform.SetParent(enemy.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var barCanvas = bar.AddComponent<Canvas>();
        barCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        barCanvas.Size = new Vector2(100f, 16f);
        var health = bar.AddComponent<Slider>();
        // Stretch with a zero Size ties the slider to the canvas's rect instead of giving it a
        // size of its own; the labels in the HUD use the same pair.
        health.SetAnchor(Anchor.Stretch);
        health.Size = Vector2.Zero;
        // 70 out of 100 leaves the bar visibly part full, so both its filled and its empty part
        // are on screen.
        health.MaxValue = 100f;
        health.Value = 70f;
        health.Interactable = false;

        var numbers = new GameObject("Numbers").AddComponent<FloatingNumberSpawner>();
        // The very long lifetime keeps the number on screen for the length of a test run.
        numbers.Spawn(new FloatingNumberTemplate { Lifetime = 1000f, Color = new ColorRgba(1f, 0.9f, 0.2f, 1f), Spread = 0f }, 123f, new Vector3(-2.5f, -3.5f, 0f));

        BuildHud();
    }

    /// <summary>
    /// Lays out the screen-space widgets. Each is anchored to an edge or corner and offset from
    /// there, with negative y moving up from the bottom.
    /// </summary>
    private static void BuildHud()
    {
        var canvasObject = new GameObject("HUD");
        canvasObject.AddComponent<Canvas>();

        var top = Child(canvasObject, "Top bar");
        var panel = top.AddComponent<Panel>();
        panel.SetAnchor(Anchor.TopCenter);
        panel.Size = new Vector2(1080f, 120f);
        panel.Color = new ColorRgba(0f, 0f, 0f, 0.55f);
        // A child of the top bar, not of the canvas, so its stretched rect follows the panel. The
        // line break in the text covers multi-line labels.
        var money = Child(top, "Money").AddComponent<Label>();
        money.SetAnchor(Anchor.Stretch);
        money.Size = Vector2.Zero;
        money.Text = "Money 1.2K\nWave 12";
        money.FontSize = 44f;
        money.Bold = true;

        var button = Child(canvasObject, "Button").AddComponent<Button>();
        button.SetAnchor(Anchor.BottomLeft);
        button.Position = new Vector2(40f, -40f);
        button.Size = new Vector2(300f, 120f);
        button.Sprite = SpriteNames.RoundedRect;
        button.SetColors(new ColorRgba(0.2f, 0.6f, 0.3f, 1f));
        var caption = Child(button.GameObject, "Caption").AddComponent<Label>();
        caption.SetAnchor(Anchor.Stretch);
        caption.Size = Vector2.Zero;
        caption.Text = "Upgrade";

        var slider = Child(canvasObject, "Slider").AddComponent<Slider>();
        slider.SetAnchor(Anchor.BottomCenter);
        slider.Position = new Vector2(0f, -220f);
        slider.Size = new Vector2(600f, 40f);
        slider.Value = 0.6f;
        slider.HandleSize = 56f;

        var toggle = Child(canvasObject, "Toggle").AddComponent<Toggle>();
        toggle.SetAnchor(Anchor.BottomRight);
        toggle.Position = new Vector2(-40f, -40f);
        toggle.Size = new Vector2(100f, 100f);
        toggle.IsOn = true;

        // Half typed out: the first five of ten letters drawn, the rest of the rect left empty.
        var typed = Child(canvasObject, "Typed").AddComponent<Label>();
        // Left alignment starts the letters at a known edge, so the undrawn half is the right-hand
        // side.
        typed.SetAnchor(Anchor.BottomRight);
        typed.Position = new Vector2(-40f, -300f);
        typed.Size = new Vector2(400f, 60f);
        typed.HorizontalAlignment = HorizontalAlignment.Left;
        typed.Text = "MMMMMMMMMM";
        typed.VisibleCharacters = 5;

        // The 180 leaves room for the toggle in the same corner: its margin of 40, its width of
        // 100 and a gap of 40.
        var dropdown = Child(canvasObject, "Dropdown").AddComponent<Dropdown>();
        dropdown.SetAnchor(Anchor.BottomRight);
        dropdown.Position = new Vector2(-180f, -40f);
        dropdown.Size = new Vector2(300f, 100f);
        dropdown.AddOptions(["First", "Strongest", "Random"]);
    }

    /// <summary>
    /// Sets the parent before returning, so a component the caller adds already has its canvas or
    /// panel above it.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
