/*
 * Drives tutorials of one or several made-up steps through the real scene and checks when a step
 * shows, when it finishes and what is left afterwards. A step names a start condition and a
 * completion condition, each an event with a threshold, and the objects to point at while it is
 * up. Most tests use the quiet field and raise the speed bonus event by tapping, so one tap is one
 * event the tutorial can react to. The finished state is a key in the data folder, which is why
 * some tests start the game on a folder that already holds it.
 */
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using static Bulwark.Game.Tests.Tutorial.TutorialFixture;

namespace Bulwark.Game.Tests.Tutorial;

/// <summary>How the tutorial moves from step to step on the game's events, in the real scene.</summary>
[Collection("Scene")]
public sealed class TutorialStepsTests
{
    /// <summary>
    /// Serves both as the object a step points at and as the name its mark is looked up by, so the
    /// two must stay equal.
    /// </summary>
    private const string MoneyCard = "MachineGun Damage";

    [Fact]
    public void One_press_of_exactly_five_finishes_a_step_and_each_event_moves_one_step_switching_the_objects()
    {
        // The four steps cover different starts: one met by wave 1, two that hold at once, and one
        // that has to wait. The third names no object, which shows that the marks of the step
        // before it are switched off even when no new one comes on.
        using var run = new GameSceneRun(With(QuietField,
            Step("Hold", "WaveReached", 1, "SpdBonusAbove", 5, TutorialObjects.FieldMark),
            Step("Buy", "HealthAbove", 0, "MoneyChanged", null, MoneyCard),
            Step("Nothing to point at", "HealthAbove", 0, "MoneyChanged", null),
            Step("Wave three", "WaveReached", 3.9f, "WaveReached", 5, UpgradePanelObjects.BaseTabName)));
        run.Frames(1);
        var tutorial = run.Manager();
        Assert.True(run.Log.Contains(LogLevel.Information, "Tutorial started!"));
        // Wave 1's start was the first event: the first step is up with its hand.
        Assert.True(run.Panel().ActiveSelf);
        Assert.Equal("H", run.Typed());
        Assert.True(run.Mark(TutorialObjects.FieldMark).ActiveSelf);

        // A press adds exactly 5. The next step's start already holds, so it shows in the same event — and is not
        // finished by it, though its completion holds at every event.
        var raised = new List<float>();
        // Kept in a variable so that the same delegate is added and removed; the event is static
        // and would otherwise hold on to it.
        Action<float> record = raised.Add;
        GameManager.OnSpdBonusChanged += record;
        run.TapField();
        GameManager.OnSpdBonusChanged -= record;
        // The bonus equals the threshold of 5, and the step still finishes, so SpdBonusAbove
        // accepts an equal value.
        Assert.Equal([5f], raised);
        Assert.Equal(1, tutorial.CurrentStep);
        Assert.Equal("B", run.Typed());
        Assert.False(run.Mark(TutorialObjects.FieldMark).ActiveSelf);
        Assert.True(run.Mark(MoneyCard).ActiveSelf);

        run.TapField();
        // One more event moves the index by one, from 1 to 2, although the third step's completion
        // would also hold for it.
        Assert.Equal(2, tutorial.CurrentStep);
        Assert.Equal("N", run.Typed());
        Assert.False(run.Mark(MoneyCard).ActiveSelf);
        Assert.False(run.Mark(TutorialObjects.FieldMark).ActiveSelf);

        // The last step waits for wave 3: the panel goes away until then.
        run.TapField();
        Assert.Equal(3, tutorial.CurrentStep);
        Assert.False(run.Panel().ActiveSelf);
        Assert.False(run.Mark(UpgradePanelObjects.BaseTabName).ActiveSelf);
        // A tap cannot finish a step that is not showing yet, so the index stays at 3 and the
        // tutorial keeps running.
        run.TapField();
        Assert.Equal(3, tutorial.CurrentStep);
        Assert.False(run.Panel().ActiveSelf);
        Assert.True(tutorial.IsRunning);
    }

    [Fact]
    public void A_wave_threshold_of_3_9_shows_the_step_when_wave_3_starts()
    {
        // Wave numbers are whole, so the fraction decides nothing: 3.9 is cut to 3, where rounding
        // would give 4 and a plain comparison would also wait for wave 4.
        using var run = new GameSceneRun(With(QuickWaves, Step("Wave three", "WaveReached", 3.9f, "WaveReached", 5)));
        int shownAt = 0;
        run.RunUntil("the step's tip to show", () =>
        {
            // Keeps only the first wave at which text was seen; 0 means none so far, since waves
            // count from 1.
            if (shownAt == 0 && run.Typed().Length > 0) shownAt = WaveManager.Instance.GetCurrentWaveIndex();
            return shownAt > 0;
        }, 120f);
        Assert.Equal(3, shownAt);
        // Started by wave 1's event without showing anything: the panel was up, silent, until then.
        Assert.True(run.Panel().ActiveSelf);
    }

    [Fact]
    public void Once_finished_nothing_moves_it_and_a_later_start_of_the_game_shows_no_tutorial()
    {
        var tutorial = With(QuietField, Step("Hold", "WaveReached", 1, "SpdBonusAbove", 5, TutorialObjects.FieldMark));
        // Shared by both runs, so that the second start finds the key the first one wrote.
        string folder = Directory.CreateTempSubdirectory("bulwark-test-").FullName;
        try
        {
            using (var first = new GameSceneRun(tutorial, dataFolder: folder))
            {
                first.Frames(1);
                // Uncovers the whole tip before the step ends, so that the text compared after the
                // later presses is the full word and not a part of it.
                first.FinishTyping();
                first.TapField();
                Assert.True(first.Log.Contains(LogLevel.Information, "Tutorial completed!"));
                // Written at once, not at the end of the run.
                Assert.Equal(1, StoredKey(folder));
                Assert.False(first.Panel().ActiveSelf);
                Assert.False(first.Mark(TutorialObjects.FieldMark).ActiveSelf);
                // Finishing takes the tutorial off the event, so the presses that follow cannot
                // reach it at all.
                Assert.Empty(TutorialsOnSpdBonusEvent());

                first.TapField();
                // A hold of three seconds, unlike a single tap, gives the bonus time to change
                // repeatedly.
                first.Press(GameSceneRun.FieldPoint);
                first.Advance(3f);
                first.Release();
                Assert.False(first.Panel().ActiveSelf);
                Assert.Equal(1, first.Log.Entries.Count(e => e.Message == "Tutorial completed!"));
                Assert.Equal("Hold", first.Typed());
            }

            using var second = new GameSceneRun(tutorial, dataFolder: folder);
            second.Frames(1);
            second.TapField();
            Assert.False(second.Panel().ActiveSelf);
            Assert.False(second.Log.Contains(LogLevel.Information, "Tutorial started!"));
            Assert.Equal(1, StoredKey(folder));
        }
        finally
        {
            // A using declaration inside the try is disposed when that block ends, so no game is
            // open on the folder here.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void With_the_key_already_set_the_panel_is_hidden_and_no_event_reaches_the_tutorial()
    {
        string folder = FolderWithTutorialDone();
        try
        {
            using var run = new GameSceneRun(dataFolder: folder);
            run.Frames(1);
            Assert.False(run.Panel().ActiveSelf);
            Assert.Empty(TutorialsOnSpdBonusEvent());

            // Holding, killing and earning: the first step would have shown and finished by now.
            run.Press(GameSceneRun.FieldPoint);
            run.RunUntil("coins and a speed bonus above 30 %", () => GameManager.Instance.Money > 0 && GameManager.Instance.SpdBonus > 30f, 60f);
            run.Release();
            run.Frames(1);
            Assert.False(run.Panel().ActiveSelf);
            Assert.Equal("", run.Typed());
            // The index never left the first step, so the tutorial was not merely hidden while it
            // went on counting.
            Assert.Equal(0, run.Manager().CurrentStep);
            Assert.False(run.Mark(TutorialObjects.FieldMark).ActiveSelf);
            Assert.False(run.Log.Contains(LogLevel.Information, "Tutorial started!"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_scene_reload_leaves_only_the_new_tutorial_on_the_class_wide_event()
    {
        using var run = new GameSceneRun(With(QuietField, Step("Hold", "WaveReached", 1, "SpdBonusAbove", 5)));
        run.Frames(1);
        var before = run.Manager();
        // The event belongs to the class and outlives the scene, so a tutorial that stayed
        // subscribed would still be called after its destruction.
        Assert.Equal([before], TutorialsOnSpdBonusEvent());

        Scene.Active.RequestReload();
        run.Frames(2);
        var after = run.Manager();
        Assert.NotSame(before, after);
        Assert.True(before.IsDestroyed);
        Assert.Equal([after], TutorialsOnSpdBonusEvent());

        // The new tutorial still answers its press.
        run.TapField();
        Assert.True(run.Log.Contains(LogLevel.Information, "Tutorial completed!"));
        Assert.Empty(TutorialsOnSpdBonusEvent());
    }
}
