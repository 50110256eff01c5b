using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Tutorial;

/// <summary>Small fields and tutorials that make the tutorial's rules show, and the handles a test reads them by.</summary>
public static class TutorialFixture
{
    /// <summary>
    /// Turrets that hold their fire and a base that cannot fall: for the first seconds, before the grunts reach the
    /// wall, the only events are the first wave's start and the test's own presses.
    /// </summary>
    public static readonly Dictionary<string, string> QuietField = WaveSystem.EnemyField.Content();

    /// <summary>Three walkers a wave that fall to the first shot: waves pass in seconds, each paying coins.</summary>
    public static readonly Dictionary<string, string> QuickWaves = new()
    {
        ["enemies.json"] = """
            { "enemies": [ { "name": "Walker", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#80C040", "size": 0.5,
                "maxHealth": 0.2, "movementSpeed": 2, "movementSpeedDifference": 0, "coinDropAmount": 1,
                "healthMultiplierByWaveCount": 1, "damage": 1, "attackRange": -1.5, "attackSpeed": 1 } ] }
            """,
        ["waves.json"] = """
            { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 0.1, "entries": [ { "enemy": "Walker", "numberOfEnemies": 3 } ] } ] }
            """,
    };

    /// <summary>A field's content with a tutorial made of the given steps (JSON objects).</summary>
    public static Dictionary<string, string> With(Dictionary<string, string> field, params string[] steps) =>
        new(field) { ["tutorial.json"] = $$"""{ "typingSpeed": 0.05, "steps": [ {{string.Join(", ", steps)}} ] }""" };

    /// <summary>A step's JSON; a condition without a threshold leaves it out.</summary>
    public static string Step(string text, string start, float? startThreshold, string complete, float? completeThreshold, string? mark = null)
    {
        string Threshold(string name, float? t) => t is { } v ? $", \"{name}\": {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : "";
        string associated = mark is null ? "" : $", \"associatedObject\": \"{mark}\"";
        return $$"""{ "instructionText": "{{text}}", "startCondition": "{{start}}"{{Threshold("startThreshold", startThreshold)}}, "completeCondition": "{{complete}}"{{Threshold("completeThreshold", completeThreshold)}}{{associated}} }""";
    }

    /// <summary>A data folder whose preferences already say the tutorial was finished, as on a later start.</summary>
    public static string FolderWithTutorialDone()
    {
        string folder = Directory.CreateTempSubdirectory("bulwark-test-").FullName;
        var store = PreferencesStore.Open(new FileStorage(folder));
        store.SetInt(GameTutorialManager.CompletedKey, 1);
        Assert.True(store.Save());
        return folder;
    }

    /// <summary>The key as a fresh start of the game would read it from the folder.</summary>
    public static int StoredKey(string folder) =>
        PreferencesStore.Open(new FileStorage(folder)).GetInt(GameTutorialManager.CompletedKey, 0);

    public static GameTutorialManager Manager(this GameSceneRun run) => run.Find<GameTutorialManager>(TutorialObjects.ManagerName);

    public static GameObject Panel(this GameSceneRun run) => run.Find(TutorialObjects.PanelName);

    public static Label Text(this GameSceneRun run) => run.Find<Label>(TutorialObjects.TextName);

    /// <summary>What the panel's label shows: its text as far as it has been typed.</summary>
    public static string Typed(this GameSceneRun run)
    {
        var label = run.Text();
        return label.Text[..Math.Min(label.VisibleCharacters, label.Text.Length)];
    }

    public static TypingText Typing(this GameSceneRun run) => run.Find<TypingText>(TutorialObjects.TextName);

    public static HeartbeatLine Heartbeat(this GameSceneRun run) => run.Find<HeartbeatLine>(TutorialObjects.HeartbeatName);

    /// <summary>The hand on the field, or the frame around the named control.</summary>
    public static GameObject Mark(this GameSceneRun run, string mark) =>
        run.Find(mark == TutorialObjects.FieldMark ? TutorialObjects.HandName : TutorialObjects.FrameName(mark));

    /// <summary>One frame's press on the field and its release: the speed bonus rises by the press's 5.</summary>
    public static void TapField(this GameSceneRun run)
    {
        run.Press(GameSceneRun.FieldPoint);
        run.Frames(1);
        run.Release();
        run.Frames(1);
    }

    /// <summary>The tutorials' handlers on the class-wide speed-bonus event, which outlives every scene.</summary>
    public static List<GameTutorialManager> TutorialsOnSpdBonusEvent()
    {
        var field = typeof(GameManager).GetField(nameof(GameManager.OnSpdBonusChanged), System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("the event's field is gone");
        var handlers = (Delegate?)field.GetValue(null);
        var tutorials = new List<GameTutorialManager>();
        if (handlers is null) return tutorials;
        foreach (var handler in handlers.GetInvocationList())
            if (handler.Target is GameTutorialManager tutorial) tutorials.Add(tutorial);
        return tutorials;
    }

    /// <summary>Runs until the text is typed out in full.</summary>
    public static void FinishTyping(this GameSceneRun run) => run.RunUntil("the tip to be typed out", () => !run.Typing().IsTyping, 30f);
}
