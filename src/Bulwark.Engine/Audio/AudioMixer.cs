namespace Bulwark.Engine.Audio;

/// <summary>
/// A tree of groups under one root, with named float parameters (decibels) exposed for the settings to drive.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name, string rootGroupName = "Master")
    {
        Name = name;
        Root = new AudioMixerGroup(this, rootGroupName, null);
        _groups.Add(Root);
    }

    public string Name { get; }

    public AudioMixerGroup Root { get; }

    /// <summary>Every group, the root first, each group after its parent in creation order.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('/')) throw new ArgumentException($"mixer '{Name}': group name '{name}' must not contain '/'", nameof(name));
        parent ??= Root;
        if (!ReferenceEquals(parent.Mixer, this)) throw new ArgumentException($"group '{parent.Path}' belongs to another mixer", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>Exposes <paramref name="group"/>'s volume as the parameter <paramref name="parameterName"/>.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameterName);
        if (!ReferenceEquals(group.Mixer, this)) throw new ArgumentException($"group '{group.Path}' belongs to another mixer", nameof(group));
        if (!_parameters.TryAdd(parameterName, group))
            throw new ArgumentException($"mixer '{Name}': parameter '{parameterName}' is already exposed", nameof(parameterName));
    }

    /// <summary>Sets an exposed parameter in decibels; false (and nothing changes) for an unknown name or a non-number.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out var group) || !float.IsFinite(value)) return false;
        group.VolumeDb = value;
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        if (_parameters.TryGetValue(name, out var group))
        {
            value = group.VolumeDb;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>
    /// Groups whose path contains <paramref name="subPath"/> as whole names ("SFX" finds "Master/SFX", "Master" finds
    /// the root and everything under it), in the order of <see cref="Groups"/>.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var matches = new List<AudioMixerGroup>();
        foreach (var group in _groups)
            if (PathContains(group.Path, subPath)) matches.Add(group);
        return [.. matches];
    }

    private static bool PathContains(string path, string subPath)
    {
        if (subPath.Length == 0) return false;
        for (int at = path.IndexOf(subPath, StringComparison.Ordinal); at >= 0; at = path.IndexOf(subPath, at + 1, StringComparison.Ordinal))
        {
            int end = at + subPath.Length;
            bool startsAtName = at == 0 || path[at - 1] == '/';
            bool endsAtName = end == path.Length || path[end] == '/';
            if (startsAtName && endsAtName) return true;
        }
        return false;
    }
}
