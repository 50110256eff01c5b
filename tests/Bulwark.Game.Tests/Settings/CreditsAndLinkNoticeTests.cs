/*
 * Checks in the real scene that the credits are shown inside the game and that a link which could
 * not be opened appears as readable text. Both tests go through the settings screen with simulated
 * clicks, running frames in between so that the screen and its texts catch up before they are
 * read.
 */
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Platform;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Settings;

[Collection("Scene")]
public sealed class CreditsAndLinkNoticeTests
{
    [Fact]
    public void The_credits_are_a_page_of_the_game_naming_what_it_is_built_with()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
        run.Frames(1);                                   // lays the opened screen out
        run.Click(run.Find<Button>(SettingsScreenObjects.CreditsButtonName));
        run.Frames(1);

        Assert.True(run.Find(CreditsScreenObjects.OverlayName).ActiveSelf);
        string text = run.Find("CreditsCard").Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text;
        Assert.Contains("MonoGame", text, StringComparison.Ordinal);
        Assert.Contains("FontStashSharp", text, StringComparison.Ordinal);
        Assert.Contains("DejaVu", text, StringComparison.Ordinal);
        Assert.Empty(run.OpenedUrls);
        // Together with the empty list of opened addresses, this makes sure that the credits are
        // no longer reached as a link by key.
        Assert.DoesNotContain(run.Context.Links, l => l.key == "Credits");

        run.Click(run.Find<Button>(CreditsScreenObjects.CloseButtonName));
        Assert.False(run.Find(CreditsScreenObjects.OverlayName).ActiveSelf);
    }

    [Fact]
    public void A_link_no_browser_could_open_is_shown_with_its_address()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
        var notice = run.Find<LinkNotice>("SettingsCanvas");
        // The notice starts empty, so the text found below can only come from the reported
        // failure.
        Assert.Equal("", notice.Text);

        // Reports the failure directly, so no browser is involved; the notice is read after the
        // next frame.
        BrowserFailures.Report("https://bulwark-game.example/privacy");
        run.Frames(1);

        Assert.Equal("Could not open the browser; the address is https://bulwark-game.example/privacy", notice.Text);
        Assert.True(run.Log.Contains(LogLevel.Warning, notice.Text));
    }
}
