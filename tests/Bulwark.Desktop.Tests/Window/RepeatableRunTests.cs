namespace Bulwark.Desktop.Tests.Window;

[Collection("Window")]
public class RepeatableRunTests
{
    [SkippableFact]
    public void TheReadmeScreenshotCommand_RunTwice_GivesTheSameImage()
    {
        // The README's command (--seed 1 --frames 5400 --screenshot … --no-audio), shortened to 20 s of play: with a
        // seed the rules step at 60 a second whatever the frame times, so both runs end in the same state.
        var shots = new List<byte[]>();
        for (int i = 0; i < 2; i++)
        {
            using var run = new DesktopRun();
            var result = run.Run(DesktopProgram.Game, ["--seed", "1", "--frames", "1200", "--screenshot", run.PathIn("shot.png")]);
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.Contains("rules step at 60 a second", result.Log, StringComparison.Ordinal);
            shots.Add(File.ReadAllBytes(run.PathIn("shot.png")));
        }

        Assert.True(shots[0].AsSpan().SequenceEqual(shots[1]), "the two screenshots differ");
    }
}
