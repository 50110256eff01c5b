/*
 * Feeds bonus values straight to UIManager in the real scene and reads back the labels, the label
 * colour and the bar.
 */
using Assets.Scripts.UI;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.UI;

[Collection("Scene")]
public sealed class HudTests
{
    [Fact]
    public void Speed_bonus_text_shows_whole_percents_and_follows_every_change_while_the_bar_takes_the_exact_value()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var text = run.Find<Label>("Spd Bonus");
        var bar = run.Find<Slider>("Spd Bonus Bar");
        var seen = new List<string>();

        // 37.6 and 37.4 lie on either side of a rounding step, so the text must go 38, 37 and back
        // to 38, while the bar keeps the fraction.
        foreach (float value in new[] { 37.6f, 37.4f, 37.6f, 0f, 100f })
        {
            UIManager.Instance.UpdateSpdBonus(value);
            seen.Add(text.Text);
            Assert.Equal(value, bar.Value);
        }

        Assert.Equal(["Spd +\n38%", "Spd +\n37%", "Spd +\n38%", "Spd +\n0%", "Spd +\n100%"], seen);
    }

    /// <summary>
    /// Red is the bonus divided by 200 and held between 0 and 1: 37.6 gives 0.188, 450 stays at 1
    /// and -20 at 0. The text is not limited and shows 450% and -20%.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Dmg +\n0%")]
    [InlineData(37.6f, 0.188f, "Dmg +\n38%")]
    [InlineData(100f, 0.5f, "Dmg +\n100%")]
    [InlineData(200f, 1f, "Dmg +\n200%")]
    [InlineData(450f, 1f, "Dmg +\n450%")]
    [InlineData(-20f, 0f, "Dmg +\n-20%")]
    public void Damage_bonus_text_and_its_colour_run_from_opaque_black_to_pure_red_at_two_hundred(float bonus, float red, string expected)
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var label = run.Find<Label>("Dmg Bonus");

        UIManager.Instance.UpdateDmgBonus(bonus);

        Assert.Equal(expected, label.Text);
        Assert.Equal(red, label.Color.R, 1e-6f);
        Assert.Equal((0f, 0f, 1f), (label.Color.G, label.Color.B, label.Color.A));
    }
}
