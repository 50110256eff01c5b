namespace Bulwark.Engine.Audio;

/// <summary>The process-wide audio back end. Silent until a host or a test sets one, so the game runs without a sound card.</summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new SilentAudioBackend();

    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Puts a fresh silent back end in place.</summary>
    public static void Reset() => _backend = new SilentAudioBackend();
}
