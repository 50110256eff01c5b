/*
 * Plays waves with real saves and watches two HUD objects: the mark for a successful save and the
 * warning for a failing one. Reaching the next wave triggers a save, so the test first lets one
 * succeed, then blocks the data folder, then restores it and expects the mark back.
 */
using Assets.Scripts.Systems.Save;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Profile;

/// <summary>The HUD's brief "Saved" mark, and its absence while saving fails.</summary>
[Collection("Scene")]
public sealed class SavedMarkTests
{
    [Fact]
    public void Each_save_shows_the_mark_for_a_moment_and_a_failing_save_shows_the_warning_instead()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        run.Frames(1);
        var mark = run.Find(ProfileObjects.SavedMarkName);
        var warning = run.Find(SaveObjects.NotSavingWarningName);
        Assert.False(mark.ActiveSelf);

        EnemyField.PlayKillingUntilWave(run, 2);
        Assert.True(mark.ActiveSelf);
        run.Advance(1f);
        Assert.True(mark.ActiveSelf);
        // Visible after 1 second and gone after 1.6, so the mark's time must end between the two.
        run.Advance(0.6f);
        Assert.False(mark.ActiveSelf);

        // Nothing can be written where the folder was.
        string folder = run.DataFolder;
        string away = folder + "-away";
        Directory.Move(folder, away);
        File.WriteAllText(folder, "");
        try
        {
            EnemyField.PlayKillingUntilWave(run, 3);
            Assert.False(mark.ActiveSelf);
            Assert.True(warning.ActiveSelf);
            Assert.True(SaveGameManager.Instance.IsSaveFailing);
        }
        finally
        {
            // The blocking file must go before the folder can take its name back, even when an
            // assertion failed.
            File.Delete(folder);
            Directory.Move(away, folder);
        }
        EnemyField.PlayKillingUntilWave(run, 4);
        Assert.True(mark.ActiveSelf);
        Assert.False(warning.ActiveSelf);
    }
}
