using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Tests.Harness;

/// <summary>
/// The real play scene in the headless host: fixed 60 Hz steps, a seeded random source, an in-memory log and a
/// temporary data folder that is deleted afterwards. Steps read as a player acts: hold, release, click.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float Step = 1f / 60f;

    /// <summary>A point of the play field, clear of the top bar and the bottom panel, in canvas pixels.</summary>
    public static readonly Vector2 FieldPoint = new(540f, 900f);

    private Vector2 _pointer = FieldPoint;
    private bool _pressed;

    public TestGame(int seed = 1234)
    {
        DataFolder = Directory.CreateTempSubdirectory("bulwark-test-").FullName;
        Log.ClearSinks();
        Log.AddSink(LogSink);
        GameRandom.Seed(seed);
        Context = new GameContext();
        Host = new HeadlessHost(scene => GameScene.Build(scene, Context), Step);
        Host.Start();
    }

    public HeadlessHost Host { get; }

    public GameContext Context { get; }

    public MemoryLogSink LogSink { get; } = new();

    public string DataFolder { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.FeedMouse(_pointer, _pressed);
            Host.Step(Step);
        }
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void Advance(float seconds) => Frames((int)MathF.Round(seconds / Step));

    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        for (int i = 0; i < (int)(timeoutSeconds / Step); i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    /// <summary>Moves the pointer (pressed or not) without running a frame.</summary>
    public void MovePointer(Vector2 canvasPosition) => _pointer = canvasPosition;

    /// <summary>Starts a press at the point; the press is seen in the next frame.</summary>
    public void Press(Vector2 canvasPosition)
    {
        _pointer = canvasPosition;
        _pressed = true;
    }

    public void Release() => _pressed = false;

    /// <summary>Presses and releases on the middle of a widget, one frame each, as a tap.</summary>
    public void Click(UIElement element)
    {
        var r = element.Rect;
        Press(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        Frames(1);
        Release();
        Frames(1);
    }

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
