using System.Globalization;
using Bulwark.Engine.Audio;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>
/// Rapid fire far beyond any voice limit: every frame each of many short clips is started several times over, the
/// way five turrets with upgraded fire rates and a speed bonus would, on a real audio device.
/// </summary>
public sealed class VoiceBurst : Component
{
    public const int Clips = 40;
    public const int PlaysPerClipPerFrame = 4;
    public const int ReportFrame = 60;
    public const string ReportLine = "Probe: one-shots started ";

    private readonly AudioClip[] _clips = new AudioClip[Clips];
    private AudioSource _source = null!;
    private int _frames;
    private int _started;

    public static void Build(Scene _)
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        new GameObject("Voice burst").AddComponent<VoiceBurst>();
    }

    protected override void Awake()
    {
        _source = GameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
        const int rate = 22050;
        for (int c = 0; c < Clips; c++)
        {
            var samples = new float[rate / 2];
            float step = 2f * MathF.PI * (220f + 20f * c) / rate;
            for (int i = 0; i < samples.Length; i++) samples[i] = 0.2f * MathF.Sin(step * i) * (1f - (float)i / samples.Length);
            _clips[c] = new AudioClip("Shot " + c, samples, rate);
        }
    }

    protected override void Update()
    {
        for (int c = 0; c < Clips; c++)
            for (int n = 0; n < PlaysPerClipPerFrame; n++)
            {
                _source.PlayOneShot(_clips[c]);
                _started++;
            }
        if (++_frames == ReportFrame) Log.Info(ReportLine + _started.ToString(CultureInfo.InvariantCulture));
    }
}
