/*
 * Checks the audio content that ships with the game, after it has been synthesised into clips.
 * ShippedAudioFixture loads the default content folder and the tests share its clips, which they
 * only read. One group of tests compares names with what the game and the turrets ask for. The
 * others measure the samples for level, clicks, loop seams, length and likeness, partly through
 * SignalMeasures. They judge the authored data as much as the code, so editing a recipe can fail
 * them.
 */
using Bulwark.Game.Content;
using Assets.Scripts.SO;
using Bulwark.Game.Content.Audio;
using Bulwark.Game.Content.Turrets;

namespace Bulwark.Game.Tests.Content.Audio;

/// <summary>The authored audio.json, synthesised once for the whole class.</summary>
public sealed class ShippedAudioFixture
{
    /// <summary>
    /// An initialised property, so the load and synthesis happen once when the fixture is built,
    /// not on each access.
    /// </summary>
    public AudioContent Content { get; } = AudioContent.Load(ContentSource.FromFolder(ContentSource.LocateDefaultFolder()));

    /// <summary>
    /// Single throws when the name is missing and also when it occurs twice.
    /// </summary>
    public SoundEntryData Sound(string name) => Content.Sounds.Single(s => s.Name == name);

    public IEnumerable<SoundEntryData> All => Content.Sounds.Concat(Content.Musics);
}

/// <summary>
/// xUnit builds a new test class instance per test but hands each the same fixture, so a test that
/// altered a clip would affect the others.
/// </summary>
public class ShippedAudioTests(ShippedAudioFixture shipped) : IClassFixture<ShippedAudioFixture>
{
    public static TheoryData<string> SoundNames => new()
    {
        "Boss Appear", "New Wave", "Take Damage", "Player Death", "Laser V2", "Full Health", "Upgrade", "No Money", "Click",
        "Machine Gun Shot 1", "Machine Gun Shot 2", "Machine Gun Shot 3", "Shotgun Shot 1", "Shotgun Shot 2", "Sniper Shot",
        "Missile Launch", "Missile Explosion",
    };

    public static TheoryData<string> MusicNames => new() { "Main Theme", "Main", "Boss" };

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_the_game_requests_is_in_the_sound_table(string name) =>
        Assert.Contains(shipped.Content.Sounds, s => s.Name == name);

    [Fact]
    public void Every_shot_and_explosion_sound_of_the_turrets_is_in_the_sound_table()
    {
        var turrets = TurretContent.Read(ContentSource.FromFolder(ContentSource.LocateDefaultFolder()));
        foreach (var type in Enum.GetValues<TurretType>())
        {
            var turret = turrets[type];
            // A turret without an explosion sound contributes a null, which OfType drops, so only
            // real names are looked up.
            foreach (var name in turret.ShotSounds!.Append(turret.ExplosionSound).OfType<string>())
                Assert.True(shipped.Content.Sounds.Any(s => s.Name == name), $"{type} asks for \"{name}\"");
        }
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Every_music_the_game_requests_loops_in_the_music_table(string name)
    {
        // Finding exactly one match rules out duplicate names as well as missing ones.
        var music = Assert.Single(shipped.Content.Musics, m => m.Name == name);
        Assert.True(music.Loop);
        Assert.InRange(music.Clip.Length, 8f, 16.5f);
    }

    [Fact]
    public void Synthesis_is_the_same_on_every_load()
    {
        var again = AudioContent.Load(ContentSource.FromFolder(ContentSource.LocateDefaultFolder()));
        var first = shipped.All.ToList();
        var second = again.Sounds.Concat(again.Musics).ToList();
        Assert.Equal(first.Count, second.Count);
        // Samples are compared exactly, with no tolerance, and by position, so the order of
        // entries must be stable between loads too.
        for (int i = 0; i < first.Count; i++) Assert.Equal(first[i].Clip.Samples, second[i].Clip.Samples);
    }

    [Fact]
    public void Every_clip_is_audible_mono_and_below_full_scale()
    {
        foreach (var entry in shipped.All)
        {
            var clip = entry.Clip;
            Assert.Equal(entry.Name, clip.Name);
            Assert.Equal((1, SynthesisFormat.SampleRate), (clip.Channels, clip.SampleRate));
            // The peak alone does not prove a clip audible: one full-scale sample among 10,000
            // zeros has a peak of 1 but an RMS of only 0.01, which the level check below refuses.
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.True(peak is > 0.5f and <= 1f, $"{entry.Name}: peak {peak}");
            Assert.True(SignalMeasures.Rms(clip.Samples) > 0.02f, $"{entry.Name} is nearly silent");
        }
    }

    [Fact]
    public void Effects_start_and_end_at_silence_so_they_do_not_click()
    {
        foreach (var sound in shipped.Content.Sounds)
        {
            var samples = sound.Clip.Samples;
            // A clip that begins or ends away from zero makes the output jump, which is heard as a
            // click.
            Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f,
                $"{sound.Name}: first {samples[0]}, last {samples[^1]}");
        }
    }

    [Fact]
    public void Music_loops_join_without_a_jump()
    {
        foreach (var music in shipped.Content.Musics)
        {
            var samples = music.Clip.Samples;
            // When a loop restarts, the last sample is followed by the first, so this is the step
            // heard at the join. It is judged against the music's own movement: with a mean step
            // of 0.01, up to 0.04 passes.
            float seam = MathF.Abs(samples[0] - samples[^1]);
            Assert.True(seam <= 4 * SignalMeasures.MeanStep(samples), $"{music.Name}: seam step {seam}");
        }
    }

    [Theory]
    [InlineData("Click", 0.01, 0.1)]
    [InlineData("Machine Gun Shot 1", 0.04, 0.15)]
    [InlineData("Machine Gun Shot 2", 0.04, 0.15)]
    [InlineData("Machine Gun Shot 3", 0.04, 0.15)]
    [InlineData("Shotgun Shot 1", 0.15, 0.5)]
    [InlineData("Laser V2", 0.3, 0.6)]
    public void Repeated_effects_are_short(string name, float min, float max) =>
        Assert.InRange(shipped.Sound(name).Clip.Length, min, max);

    [Fact]
    public void Every_effect_differs_in_length_brightness_or_sweep_from_every_other_kind()
    {
        var sounds = shipped.Content.Sounds;
        for (int i = 0; i < sounds.Count; i++)
        {
            // Starting at i + 1 visits each pair once and never compares a sound with itself.
            for (int j = i + 1; j < sounds.Count; j++)
            {
                var (a, b) = (sounds[i], sounds[j]);
                // "Shotgun Shot 1" and "Shotgun Shot 2" share a family and may sound alike, so
                // such pairs are skipped.
                if (Family(a.Name) == Family(b.Name)) continue;
                float lengthRatio = Ratio(a.Clip.Length, b.Clip.Length);
                float brightnessRatio = Ratio(SignalMeasures.Brightness(a.Clip.Samples), SignalMeasures.Brightness(b.Clip.Samples));
                float sweepRatio = Ratio(SignalMeasures.BrightnessDrift(a.Clip.Samples), SignalMeasures.BrightnessDrift(b.Clip.Samples));
                // One clear difference is enough: two clips of equal brightness and sweep pass if
                // one lasts 1.2 times as long as the other.
                Assert.True(lengthRatio > 1.15f || brightnessRatio > 1.15f || sweepRatio > 1.15f,
                    $"{a.Name} and {b.Name} are alike: length ×{lengthRatio:F2}, brightness ×{brightnessRatio:F2}, sweep ×{sweepRatio:F2}");
            }
        }
    }

    [Fact]
    public void Variants_of_one_shot_are_not_copies()
    {
        var shots = shipped.Content.Sounds.Where(s => s.Name.StartsWith("Machine Gun Shot", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, shots.Count);
        // Brightness values are compared exactly, so this catches identical clips but does not
        // demand an audible difference.
        Assert.Equal(3, shots.Select(s => SignalMeasures.Brightness(s.Clip.Samples)).Distinct().Count());
    }

    /// <summary>"Machine Gun Shot 2" → "Machine Gun Shot": numbered variants of one effect are meant to be alike.</summary>
    private static string Family(string name) => name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9', ' ');

    /// <summary>
    /// Dividing the larger by the smaller makes the result independent of order and at least 1 for
    /// positive inputs: 0.2 and 0.25 give 1.25 either way. Two zeros give NaN, which fails the
    /// comparison with 1.15 and so counts as alike.
    /// </summary>
    private static float Ratio(float a, float b) => MathF.Max(a, b) / MathF.Min(a, b);
}
