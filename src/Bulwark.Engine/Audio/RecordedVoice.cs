namespace Bulwark.Engine.Audio;

/// <summary>One voice as the recording back end saw it: what was asked for, and how it ended.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(int id, in AudioVoiceRequest request, int frame)
    {
        Id = id;
        Source = request.Source;
        Clip = request.Clip;
        Volume = request.Volume;
        Pitch = request.Pitch;
        Loop = request.Loop;
        Group = request.Group;
        IsOneShot = request.IsOneShot;
        StartFrame = frame;
    }

    public int Id { get; }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public string ClipName => Clip.Name;

    /// <summary>Source level of the voice; follows later changes of the source's volume for a main voice.</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; }

    public AudioMixerGroup? Group { get; }

    public string? GroupName => Group?.Name;

    public bool IsOneShot { get; }

    /// <summary>Engine frame in which the voice started.</summary>
    public int StartFrame { get; }

    /// <summary>Seconds of the clip played so far (pitch 2 covers two per real second).</summary>
    public double Position { get; internal set; }

    public bool IsPlaying { get; internal set; } = true;

    /// <summary>True when it was stopped rather than running to its end.</summary>
    public bool WasStopped { get; internal set; }

    /// <summary>Gain heard right now: the voice's volume times its group's effective gain (0 once ended).</summary>
    public float Gain => IsPlaying ? Volume * (Group?.EffectiveGain ?? 1f) : 0f;

    public override string ToString() =>
        $"{ClipName} vol {Volume} pitch {Pitch}{(Loop ? " loop" : "")}{(IsOneShot ? " one-shot" : "")} -> {Group?.Path ?? "(no group)"}";
}
