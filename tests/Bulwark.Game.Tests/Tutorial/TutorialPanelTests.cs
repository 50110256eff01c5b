/*
 * Drives the tutorial's on-screen side in a running game scene: skipping, holding, framed cards,
 * the restart key and pausing. Each test starts a GameSceneRun, usually with a quiet field and a
 * short tutorial built by TutorialFixture, and sends it presses, clicks or keys. Frames have to
 * run between an input and its check, because the scene reacts only as it is stepped. Outcomes are
 * read from the scene objects, the log and the preferences stored in the run's data folder.
 */
using System.Numerics;
using Assets.Scripts.Helpers;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using static Bulwark.Game.Tests.Tutorial.TutorialFixture;

namespace Bulwark.Game.Tests.Tutorial;

/// <summary>What the player sees and presses of the tutorial: its panel, skip control, frames and the debug key.</summary>
[Collection("Scene")]
public sealed class TutorialPanelTests
{
    /// <summary>
    /// One step that may start from wave 1 and is finished by the speed bonus. A single press adds
    /// 5, which already meets its threshold.
    /// </summary>
    private static readonly Dictionary<string, string> HoldStep =
        With(QuietField, Step("Hold", "WaveReached", 1, "SpdBonusAbove", 5, TutorialObjects.FieldMark));

    [Fact]
    public void Skip_finishes_the_tutorial_at_once_and_the_tap_on_it_builds_no_speed_bonus()
    {
        using var run = new GameSceneRun();
        // The panel comes up in the first frame and is laid out by the next.
        run.Frames(2);
        Assert.True(run.Panel().ActiveSelf);

        run.Click(run.Find<Button>(TutorialObjects.SkipButtonName));
        Assert.False(run.Panel().ActiveSelf);
        Assert.False(run.Mark(TutorialObjects.FieldMark).ActiveSelf);
        Assert.True(run.Log.Contains(LogLevel.Information, "Tutorial completed!"));
        // The key is read through a newly opened store, so this shows that skipping wrote it to
        // disk and not only to memory.
        Assert.Equal(1, StoredKey(run.DataFolder));
        // A press that reached the field would have left a bonus of 5.
        Assert.Equal(0f, GameManager.Instance.SpdBonus);
        Assert.Contains(run.Audio.Voices, v => v.ClipName == "Click");
    }

    [Fact]
    public void A_hold_on_the_panel_outside_its_skip_control_is_a_hold_on_the_field()
    {
        using var run = new GameSceneRun(HoldStep);
        run.Frames(2);
        var text = run.Text().Rect;
        // The middle of the label, a point that is surely on the panel and away from its edges.
        var onText = new Vector2(text.X + text.Width / 2, text.Y + text.Height / 2);

        run.Press(onText);
        run.Advance(2f);
        Assert.False(run.Host.Pointer.PointerOverUI);
        // The press gives 5 and the two seconds of holding add the other 10.
        Assert.Equal(15f, GameManager.Instance.SpdBonus, 1);
        // The press itself finished the hold step.
        Assert.True(run.Log.Contains(LogLevel.Information, "Tutorial completed!"));
    }

    [Fact]
    public void A_frame_follows_its_card_hides_with_its_page_and_lets_the_card_be_bought_through_it()
    {
        // The same string names the card's button and serves as the step's mark, so both lookups
        // below must agree with it.
        const string card = "MachineGun Damage";
        using var run = new GameSceneRun(With(QuietField, Step("Buy", "WaveReached", 1, "MoneyDecreased", null, card)));
        run.Frames(2);
        var frame = run.Mark(card).GetComponent<HighlightFrame>()!;
        var cardRect = run.Find<Button>(card).Rect;
        Assert.True(frame.IsVisible);
        var edges = new List<Panel>();
        run.Find(TutorialObjects.FrameName(card)).GetComponentsInChildren(edges);
        // The frame lies over the card, so an edge that took the pointer could swallow the click
        // meant for the button.
        Assert.All(edges, edge => Assert.False(edge.RaycastTarget));
        // The union starts from a real edge, because an empty rectangle would pull the screen's
        // origin into it and make the check too easy to pass.
        var around = edges[0].Rect;
        foreach (var edge in edges) around = System.Drawing.RectangleF.Union(around, edge.Rect);
        Assert.True(around.Contains(cardRect), $"frame {around} does not go around the card {cardRect}");

        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        // The frame needs a step of the scene to notice that its card's page has changed.
        run.Frames(1);
        Assert.False(frame.IsVisible);
        run.ShowPanelTab(UpgradePanelObjects.TabName(Assets.Scripts.SO.TurretType.MachineGun));
        run.Frames(1);
        Assert.True(frame.IsVisible);

        GameManager.Instance.AddMoney(100);
        run.Click(run.Find<Button>(card));
        // After adding 100, a balance below 100 means the card cost more than the player held
        // before, so the purchase went through.
        Assert.True(GameManager.Instance.Money < 100);
        Assert.True(run.Log.Contains(LogLevel.Information, "Tutorial completed!"));
        Assert.False(run.Mark(card).ActiveSelf);
    }

    [Fact]
    public void Every_mark_a_step_may_name_is_built_around_its_control()
    {
        // One step for each mark, so the scene has to build a pointer or frame for all of them,
        // though only the first step can be up.
        var steps = TutorialObjects.Marks.Select(m => Step(m, "WaveReached", 1, "WaveReached", 2, m)).ToArray();
        using var run = new GameSceneRun(With(QuietField, steps));
        run.Frames(1);
        foreach (var mark in TutorialObjects.Marks)
        {
            var shown = run.Mark(mark);
            // The field is pointed at by the hand, which frames no control; finding it is the
            // whole check.
            if (mark == TutorialObjects.FieldMark) continue;
            // The framed object may be a child of the named control, so the search climbs the
            // parents until the name matches and fails on passing the root.
            var target = shown.GetComponent<HighlightFrame>()!.Target.Transform;
            while (target.GameObject.Name != mark) target = target.Parent ?? throw new Xunit.Sdk.XunitException($"'{mark}' frames another control");
        }
    }

    [Fact]
    public void The_debug_key_brings_a_finished_tutorial_back_at_the_next_event_and_twice_never_doubles_a_step()
    {
        using var run = new GameSceneRun(HoldStep, debug: true);
        run.Frames(2);
        run.Click(run.Find<Button>(TutorialObjects.SkipButtonName));
        Assert.Equal(1, StoredKey(run.DataFolder));

        PressKey(run, CheatKeys.RestartTutorialKey);
        PressKey(run, CheatKeys.RestartTutorialKey);
        // The event is static, so a handler left behind by the first restart would still be listed
        // here beside the second.
        Assert.Single(TutorialsOnSpdBonusEvent());
        // The first step's start holds already, but nothing shows before an event.
        run.Frames(30);
        Assert.False(run.Panel().ActiveSelf);

        // One press shows the step; a second handler would have finished it in the same event.
        run.TapField();
        Assert.True(run.Panel().ActiveSelf);
        Assert.True(run.Mark(TutorialObjects.FieldMark).ActiveSelf);
        // Typing has only just begun within the tap's two frames, so one letter is out.
        Assert.Equal("H", run.Typed());
        Assert.True(run.Manager().IsRunning);

        run.TapField();
        // One completion comes from the skip and one from this second tap; a doubled handler would
        // have logged more.
        Assert.Equal(2, run.Log.Entries.Count(e => e.Message == "Tutorial completed!"));
        Assert.Equal(1, StoredKey(run.DataFolder));
    }

    [Fact]
    public void Without_debug_the_key_does_nothing()
    {
        using var run = new GameSceneRun(HoldStep);
        run.Frames(2);
        run.Click(run.Find<Button>(TutorialObjects.SkipButtonName));
        PressKey(run, CheatKeys.RestartTutorialKey);
        // The tap supplies the event a restarted tutorial would wait for; without it the panel
        // would stay hidden even if the key had worked.
        run.TapField();
        Assert.False(run.Panel().ActiveSelf);
        Assert.False(run.Manager().IsRunning);
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for another, so that two calls in a row are two
    /// separate presses.
    /// </summary>
    private static void PressKey(GameSceneRun run, string key)
    {
        run.Host.Input.SetButton(key, true);
        run.Frames(1);
        run.Host.Input.SetButton(key, false);
        run.Frames(1);
    }

    [Fact]
    public void The_hand_hides_while_the_game_is_paused_so_no_screen_over_the_game_shows_it()
    {
        using var run = new GameSceneRun(HoldStep);
        run.Frames(2);
        var hand = run.Find(TutorialObjects.HandName);
        var sprites = new List<Bulwark.Engine.Rendering.SpriteRenderer>();
        // The renderers are collected once and the same ones are read before, during and after the
        // pause.
        hand.GetComponentsInChildren(sprites);
        Assert.True(hand.ActiveInHierarchy);
        Assert.Contains(sprites, s => s.Color.A > 0.5f);

        PauseManager.Instance.Pause();
        run.Frames(2);
        // Hiding is checked by alpha on each sprite, since a single one left opaque would show
        // over the pause screen.
        Assert.All(sprites, s => Assert.Equal(0f, s.Color.A));

        PauseManager.Instance.Resume();
        run.Frames(2);
        // Resuming must bring the hand back, as its step is still unfinished.
        Assert.Contains(sprites, s => s.Color.A > 0.5f);
    }
}
