using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Content.Tutorial;
using Bulwark.Game.Sprites;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The tutorial: its manager, the panel under the top bar — the heartbeat line and the skip control on the left, the
/// typed instruction on the right — and the objects the steps point with: a tapping hand on the field and glowing
/// frames around controls. The panel's plate and line are drawn in the world, just above the fight, so the line shows
/// over the plate; the plate lets the fight show through, and the line is drawn over the damage numbers. Only the skip
/// control takes the pointer, so a press anywhere else on the panel is a press on the
/// field. Everything of the tutorial starts hidden; the manager shows what a step needs.
/// </summary>
public static class TutorialObjects
{
    public const string ManagerName = "Tutorial";
    public const string PanelName = "TutorialPanel";
    public const string TextName = "TutorialText";
    public const string HeartbeatName = "Heartbeat";
    public const string SkipButtonName = "SkipTutorialButton";

    /// <summary>The mark of the hand on the play field.</summary>
    public const string FieldMark = "Field";

    public const string HandName = "TutorialHand";

    /// <summary>Above the HUD, the bottom panel and the top controls; under the settings screen.</summary>
    public const int SortOrder = 900;

    // World layer: over enemies, bursts and blasts (≤ 20), under the damage numbers (40); the line and the hand over them.
    private const int PlateSortOrder = 30;
    private const int LineSortOrder = 41;

    // The panel's rect in canvas pixels (y down), under the band kept for the not-saving warning, and the column the
    // line and the skip control share.
    private const float PanelLeft = 20f, PanelTop = SaveObjects.WarningTop + SaveObjects.WarningHeight + 8f, PanelWidth = 1040f, PanelHeight = 230f;
    private const float ColumnLeft = PanelLeft + 24f, ColumnWidth = 270f;
    private const float TextLeft = ColumnLeft + ColumnWidth + 26f;

    // The heartbeat keeps its 64 bars at 0.15 line units: scaled to fill the column, and a little under half as tall.
    private static readonly Vector3 HeartbeatScale = new(ColumnWidth / PixelsPerUnit / (63 * 0.15f), 0.55f, 1f);

    private const float PixelsPerUnit = GameScene.PixelsPerUnit;

    // Light enough that the wave-1 kills in the band under the top bar stay in sight; the text keeps its contrast.
    private static readonly ColorRgba PlateColor = new(0.05f, 0.07f, 0.10f, 0.6f);
    private static readonly ColorRgba SkipColor = new(0.25f, 0.29f, 0.36f, 1f);
    private static readonly ColorRgba RippleColor = Palette.Boost with { A = 0.8f };
    private static readonly Vector3 HandPosition = new(1.3f, 0.6f, 0f);

    /// <summary>Every mark a step may name: the field, and each control a frame can go around.</summary>
    public static IReadOnlyList<string> Marks { get; } = BuildMarks();

    /// <summary>The object of the frame around the control a mark names.</summary>
    public static string FrameName(string mark) => "Frame: " + mark;

    public static void Build(GameContext context)
    {
        // A run that keeps no preferences (a benchmark, a simulation) could never remember the tutorial as done.
        if (context.Preferences is not { } preferences) return;
        var content = context.Tutorial;
        var manager = new GameObject(ManagerName).AddComponent<GameTutorialManager>();

        var panel = new GameObject(PanelName);
        BuildPlate(panel.Transform);
        var heartbeat = BuildHeartbeat(panel.Transform);
        var (label, skip) = BuildTextAndSkip(panel.Transform);
        var typing = label.GameObject.AddComponent<TypingText>();
        typing.textUI = label;
        typing.waveAnimator = heartbeat;
        typing.typingSpeed = content.TypingSpeed;
        panel.SetActive(false);

        manager.Configure(panel, typing, BuildSteps(content, manager.GameObject.Scene), preferences, skip);
    }

    private static List<TutorialStep> BuildSteps(TutorialContent content, Scene scene)
    {
        var marks = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var steps = new List<TutorialStep>(content.Steps.Count);
        foreach (var authored in content.Steps)
        {
            GameObject? shown = null;
            if (authored.AssociatedObject is { } mark && !marks.TryGetValue(mark, out shown))
                marks[mark] = shown = BuildMark(mark, scene);
            steps.Add(new TutorialStep
            {
                instructionText = authored.InstructionText,
                startCondition = authored.StartCondition,
                startThreshold = authored.StartThreshold,
                completeCondition = authored.CompleteCondition,
                completeThreshold = authored.CompleteThreshold,
                associatedObject = shown,
            });
        }
        return steps;
    }

    private static void BuildPlate(Transform panel)
    {
        var plate = new GameObject("TutorialPlate");
        plate.Transform.SetParent(panel);
        plate.Transform.LocalPosition = CanvasToWorld(new Vector2(PanelLeft + PanelWidth / 2, PanelTop + PanelHeight / 2));
        var sprite = plate.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpriteNames.Square;
        sprite.Size = new Vector2(PanelWidth, PanelHeight) / PixelsPerUnit;
        sprite.Color = PlateColor;
        sprite.SortOrder = PlateSortOrder;
    }

    private static HeartbeatLine BuildHeartbeat(Transform panel)
    {
        var go = new GameObject(HeartbeatName);
        go.Transform.SetParent(panel);
        go.Transform.LocalPosition = CanvasToWorld(new Vector2(ColumnLeft, PanelTop + 85f));
        go.Transform.LocalScale = HeartbeatScale;
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = 0.2f;
        line.Color = Palette.Boost;
        line.SortOrder = LineSortOrder;
        return go.AddComponent<HeartbeatLine>();
    }

    private static (Label Text, Button Skip) BuildTextAndSkip(Transform panel)
    {
        var canvas = Ui.ScreenCanvas("TutorialCanvas", SortOrder);
        canvas.Transform.SetParent(panel);
        var text = Ui.Label(canvas.Transform, TextName, "", Anchor.TopLeft, new Vector2(TextLeft, PanelTop + 16f),
            new Vector2(PanelLeft + PanelWidth - 20f - TextLeft, PanelHeight - 32f), 38f, Palette.Text, HorizontalAlignment.Left);
        text.VerticalAlignment = VerticalAlignment.Top;
        text.WordWrap = true;
        var skip = Ui.Button(canvas.Transform, SkipButtonName, "Skip tutorial", Anchor.TopLeft,
            new Vector2(ColumnLeft, PanelTop + PanelHeight - 96f), new Vector2(ColumnWidth, 80f), SkipColor, 36f, Palette.Text);
        return (text, skip);
    }

    private static GameObject BuildMark(string mark, Scene scene) =>
        mark == FieldMark ? BuildHand() : BuildFrame(mark, FindElement(scene, mark));

    private static GameObject BuildHand()
    {
        var hint = new GameObject(HandName);
        hint.Transform.LocalPosition = HandPosition;
        var ripple = Sprite(hint.Transform, "Ripple", SpriteNames.Ring, new Vector2(-0.07f, 0.6f), new Vector2(1.2f, 1.2f), RippleColor, LineSortOrder + 1);
        var hand = Sprite(hint.Transform, "Hand", SpriteNames.Hand, Vector2.Zero, new Vector2(1.1f, 1.25f), ColorRgba.White, LineSortOrder + 2);
        hint.AddComponent<TapHint>().Configure(hand, ripple);
        hint.SetActive(false);
        return hint;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, string sprite, Vector2 position, Vector2 size, ColorRgba color, int sortOrder)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortOrder = sortOrder;
        return renderer;
    }

    /// <summary>A frame of four gold edges on its own canvas, following the control it goes around.</summary>
    private static GameObject BuildFrame(string mark, UIElement target)
    {
        const float thickness = 10f;
        var canvas = Ui.ScreenCanvas(FrameName(mark), SortOrder);
        var frame = Ui.Panel(canvas.Transform, "Frame", Anchor.TopLeft, Vector2.Zero, Vector2.Zero, ColorRgba.Clear);
        frame.RaycastTarget = false;
        var edges = new GameObject("Edges");
        edges.Transform.SetParent(frame.Transform);
        Panel[] sides =
        [
            Edge(edges.Transform, "Top", new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, thickness)),
            Edge(edges.Transform, "Bottom", new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, thickness)),
            Edge(edges.Transform, "Left", new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(thickness, 0f)),
            Edge(edges.Transform, "Right", new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(thickness, 0f)),
        ];
        canvas.GameObject.AddComponent<HighlightFrame>().Configure(frame, target, edges, sides, Palette.Gold);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static Panel Edge(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var edge = Ui.Element<Panel>(parent, name, Anchor.TopLeft, Vector2.Zero, size);
        edge.AnchorMin = anchorMin;
        edge.AnchorMax = anchorMax;
        edge.Pivot = pivot;
        edge.Color = Palette.Gold;
        edge.RaycastTarget = false;
        return edge;
    }

    /// <summary>The first UI element on the named object or under it; the mark list promises there is one.</summary>
    private static UIElement FindElement(Scene scene, string name)
    {
        foreach (var root in scene.RootObjects)
            if (Find(root.Transform, name) is { } found && found.GetComponentInChildren<UIElement>(includeInactive: true) is { } element)
                return element;
        throw new InvalidOperationException($"the scene has no control named '{name}' for the tutorial to frame");
    }

    private static GameObject? Find(Transform node, string name)
    {
        if (node.GameObject.Name == name) return node.GameObject;
        for (int i = 0; i < node.ChildCount; i++)
            if (Find(node.GetChild(i), name) is { } found) return found;
        return null;
    }

    private static Vector3 CanvasToWorld(Vector2 pixel) =>
        new(pixel.X / PixelsPerUnit - Canvas.ReferenceWidth / 2 / PixelsPerUnit, GameScene.HalfHeight - pixel.Y / PixelsPerUnit, 0f);

    private static List<string> BuildMarks()
    {
        var marks = new List<string> { FieldMark, SettingsScreenObjects.SpeedButtonName, SettingsScreenObjects.SettingsButtonName, BaseObjects.HealthBarName };
        foreach (var type in Enum.GetValues<TurretType>())
        {
            marks.Add(UpgradePanelObjects.TabName(type));
            foreach (var upgrade in UpgradePanelObjects.UpgradesOf(type)) marks.Add(UpgradePanelObjects.CardName(type, upgrade));
        }
        marks.Add(UpgradePanelObjects.BaseTabName);
        foreach (var upgrade in UpgradePanelObjects.BaseUpgradeOrder) marks.Add(UpgradePanelObjects.CardName(upgrade));
        return marks;
    }
}
