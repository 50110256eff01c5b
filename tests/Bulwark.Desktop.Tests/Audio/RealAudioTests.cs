/*
 * Runs the desktop programs with audio on and judges them by exit code, log and recorded sound.
 * Environment variables choose the OpenAL Soft back end for each run, and a small configuration
 * file names the wave file to write. Record does this for the two music tests, while the voice
 * burst test sets up its own recording because it runs another program. WaveFile then turns the
 * recording into levels that can be compared with limits.
 */
using Bulwark.Desktop.Tests.Programs;
using Bulwark.Desktop.Tests.Window;

namespace Bulwark.Desktop.Tests.Audio;

/// <summary>
/// The game's real sound output through OpenAL Soft: captured by its wave-file back end (effects silenced, so that
/// what is measured is the music alone), or missing when no device can be opened.
/// </summary>
[Collection("Window")]
public class RealAudioTests
{
    /// <summary>
    /// Plays 150 frames at the given music volume, in decibels as command-line text, and returns
    /// what was recorded.
    /// </summary>
    private static WaveFile Record(string musicVolume)
    {
        using var run = new DesktopRun { Audio = true };
        string wav = run.PathIn("out.wav");
        string conf = run.PathIn("alsoft.conf");
        File.WriteAllText(conf, $"[wave]\nfile={wav}\n");
        run.Environment["ALSOFT_DRIVERS"] = "wave";
        run.Environment["ALSOFT_CONF"] = conf;

        var result = run.Run(DesktopProgram.Game, ["--frames", "150", "--sfx-volume", "-80", "--music-volume", musicVolume]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // Without this check a run that found no device could be mistaken for one that played
        // silence.
        Assert.DoesNotContain("No audio device", result.Log);
        Assert.True(File.Exists(wav), $"no wave file was written\n{result}");
        // Load reads the whole file into memory, so the result stays usable after the run is
        // disposed.
        return WaveFile.Load(wav);
    }

    [SkippableFact]
    public void MusicIsAudibleFromTheStart()
    {
        var wave = Record("0");

        Assert.True(wave.Seconds > 1.5, $"only {wave.Seconds:F2} s were recorded");
        // The first half second is left out, so a quiet start does not pull the average down.
        Assert.True(wave.Rms(fromSeconds: 0.5) > 0.01, $"RMS {wave.Rms(0.5):F5} is too quiet for music");
    }

    [SkippableFact]
    public void MusicAtMinus80DecibelsIsSilent()
    {
        var wave = Record("-80");

        // Peak gives 0 for an empty recording, so the length must be checked first for silence to
        // mean anything.
        Assert.True(wave.Seconds > 1.5, $"only {wave.Seconds:F2} s were recorded");
        // A level of -80 dB is a factor of 10^(-80/20) = 0.0001, which is the limit used here.
        Assert.True(wave.Peak() < 1e-4f, $"peak {wave.Peak():F5} is not silence");
    }

    [SkippableFact]
    public void WithoutAnAudioDevice_OneWarningAndTheGamePlaysOnSilently()
    {
        using var run = new DesktopRun { Audio = true };
        // OpenAL Soft given only a back end that does not exist finds no device to open.
        run.Environment["ALSOFT_DRIVERS"] = "no-such-driver";

        var result = run.Run(DesktopProgram.Game, ["--frames", "120"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // Splitting on '\n' can leave a '\r' at the end of a line, hence the TrimEnd before the
        // ending is compared.
        var warnings = result.Log.Split('\n').Where(line => line.Contains("[warning] No audio device", StringComparison.Ordinal)).ToList();
        Assert.True(warnings.Count == 1, result.ToString());
        Assert.EndsWith("running without sound", warnings[0].TrimEnd());
        // The frame count in the log shows that the game went on to the end after the warning.
        Assert.Contains("over 120 frames", result.Log);
    }

    [SkippableFact]
    public void RapidFireFarBeyondTheVoiceLimitsNeverThrowsAndKeepsSounding()
    {
        using var run = new DesktopRun { Audio = true };
        string wav = run.PathIn("out.wav");
        string conf = run.PathIn("alsoft.conf");
        File.WriteAllText(conf, $"[wave]\nfile={wav}\n");
        run.Environment["ALSOFT_DRIVERS"] = "wave";
        run.Environment["ALSOFT_CONF"] = conf;

        var result = run.Run(DesktopProgram.VoiceBurst, ["--frames", "90"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // The expected count comes from the burst program's own constants, so changing them there
        // keeps this test in step.
        int started = VoiceBurst.Clips * VoiceBurst.PlaysPerClipPerFrame * VoiceBurst.ReportFrame;
        Assert.Contains(VoiceBurst.ReportLine + started, result.Log);
        Assert.DoesNotContain("[error]", result.Log);
        Assert.DoesNotContain("[warning]", result.Log);
        Assert.True(WaveFile.Load(wav).Rms(fromSeconds: 0.5) > 0.01, "the burst is not heard");
    }
}
