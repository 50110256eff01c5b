namespace Bulwark.Engine.Audio;

/// <summary>A node of a mixer: its volume in decibels scales every voice routed to it and to its sub-groups.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDb = -80f;

    private float _volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Names from the root group down, separated by '/', e.g. "Master/SFX".</summary>
    public string Path { get; }

    public float VolumeDb
    {
        get => _volumeDb;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"mixer group '{Path}': volume must be a finite number of decibels");
            if (_volumeDb == value) return;
            _volumeDb = value;
            // Sounding voices take the new level at once (a settings slider is heard while it moves).
            AudioSystem.Backend.GroupGainChanged(this);
        }
    }

    /// <summary>Linear gain of this group alone: 10^(dB/20), 0 at or below <see cref="SilentDb"/>.</summary>
    public float OwnGain => DecibelsToGain(_volumeDb);

    /// <summary>Linear gain a voice routed here receives: the product of the gains of this group and its ancestors.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= g.OwnGain;
            return gain;
        }
    }

    /// <summary>True when this group is <paramref name="group"/> or lies beneath it.</summary>
    public bool IsWithin(AudioMixerGroup group)
    {
        for (var g = this; g is not null; g = g.Parent)
            if (ReferenceEquals(g, group)) return true;
        return false;
    }

    public static float DecibelsToGain(float db) => db <= SilentDb ? 0f : MathF.Pow(10f, db / 20f);

    public override string ToString() => Path;
}
