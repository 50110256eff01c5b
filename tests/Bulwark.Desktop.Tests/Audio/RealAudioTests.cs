using Bulwark.Desktop.Tests.Window;

namespace Bulwark.Desktop.Tests.Audio;

/// <summary>
/// The game's real sound output, captured by OpenAL Soft's wave-file back end. Effects are silenced so that what is
/// measured is the music alone.
/// </summary>
[Collection("Window")]
public class RealAudioTests
{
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
        Assert.DoesNotContain("No audio device", result.Log);
        Assert.True(File.Exists(wav), $"no wave file was written\n{result}");
        return WaveFile.Load(wav);
    }

    [SkippableFact]
    public void MusicIsAudibleFromTheStart()
    {
        var wave = Record("0");

        Assert.True(wave.Seconds > 1.5, $"only {wave.Seconds:F2} s were recorded");
        Assert.True(wave.Rms(fromSeconds: 0.5) > 0.01, $"RMS {wave.Rms(0.5):F5} is too quiet for music");
    }

    [SkippableFact]
    public void MusicAtMinus80DecibelsIsSilent()
    {
        var wave = Record("-80");

        Assert.True(wave.Seconds > 1.5, $"only {wave.Seconds:F2} s were recorded");
        Assert.True(wave.Peak() < 1e-4f, $"peak {wave.Peak():F5} is not silence");
    }
}
