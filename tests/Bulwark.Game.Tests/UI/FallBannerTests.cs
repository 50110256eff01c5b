/*
 * Lets the base fall once at wave 25 and follows the banner, the rampart's colour and the log from
 * the fall until both looks are gone.
 */
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Rendering;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.UI;

[Collection("Scene")]
public sealed class FallBannerTests
{
    [Fact]
    public void A_fall_shows_the_banner_flashes_the_rampart_and_tells_the_log_once()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        // Wave and coins are loaded before the first frame, so the wave that starts in it already
        // logs 25 and 500.
        WaveManager.Instance.LoadWave(25);
        GameManager.Instance.LoadMoney(500);
        run.Frames(1);
        var banner = run.Find<FallBanner>("FallBannerCanvas");
        var wall = run.Find("Rampart").Transform.Find("Wall")!.GameObject.GetComponent<SpriteRenderer>()!;
        // Remembered before the fall, to prove that the flash gives the wall back its own colour.
        var wallColor = wall.Color;
        Assert.False(banner.IsShown);

        // Emptied twice in one pass of attacks: one lost wave, one banner, one line.
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        run.Frames(1);

        Assert.True(banner.IsShown);
        // The fall goes back ten waves, to 15, and play resumes with the one after it, 16.
        Assert.Equal("The base fell \u2014 back to wave 16", banner.Text);
        Assert.Equal(Palette.Danger, wall.Color);
        Assert.NotEmpty(run.Audio.StartsOf("Player Death"));
        Assert.True(run.Log.Contains(LogLevel.Information, "Wave 25 started with 500 coins"));
        Assert.Single(run.Log.Entries, e => e.Message.StartsWith("Wave 25 lost", StringComparison.Ordinal));
        Assert.True(run.Log.Contains(LogLevel.Information, "Wave 25 lost: the base fell with 500 coins; back to wave 16"));

        // The flash is shorter than the banner: when it ends the wall is restored and the next
        // wave has begun, while the banner is still up.
        run.Advance(FallBanner.FlashSeconds);
        Assert.True(run.Log.Contains(LogLevel.Information, "Wave 16 started with 500 coins"));
        Assert.True(banner.IsShown);
        Assert.Equal(wallColor, wall.Color);

        // The flash time has already passed, so subtracting it brings the total since the fall to
        // the shown time plus the fade.
        run.Advance(FallBanner.ShownSeconds + FallBanner.FadeSeconds - FallBanner.FlashSeconds);
        Assert.False(banner.IsShown);
        Assert.Equal(wallColor, wall.Color);
    }
}
