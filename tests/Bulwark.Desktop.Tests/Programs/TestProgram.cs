using Bulwark.Desktop.Hosting;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>
/// The test assembly doubles as a program that window tests start: "empty" runs a scene with only a camera (the
/// host's own cost per frame); "placeholder" runs a scene of every drawable kind; "game-probe" runs the real play
/// scene with a probe that logs what a test cannot see from outside; "enemy-probe" runs it with a probe that logs
/// where an enemy is drawn; "voice-burst" starts far more sounds per frame
/// than the audio back end may play at once; "close-window ID" asks a window to close as its close button would.
/// </summary>
public static class TestProgram
{
    public const string Empty = "empty";
    public const string Placeholder = "placeholder";
    public const string GameProbe = "game-probe";
    public const string EnemyView = "enemy-probe";
    public const string VoiceBurst = "voice-burst";
    public const string CloseWindow = "close-window";

    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        string[] rest = args.Length > 0 ? args[1..] : [];
        return mode switch
        {
            Empty => DesktopApp.Run(rest, static () => static _ => static _ => new GameObject("Main Camera").AddComponent<Camera>()),
            Placeholder => DesktopApp.Run(rest, static () => static _ => PlaceholderScene.Build),
            VoiceBurst => DesktopApp.Run(rest, static () => static _ => Programs.VoiceBurst.Build),
            CloseWindow when rest.Length == 1 => WindowCloser.Close(rest[0]),
            GameProbe => DesktopApp.Run(rest, static () => WithProbe(Program.StartReading(), GameStateProbe.Add)),
            EnemyView => DesktopApp.Run(rest, static () => WithProbe(Program.StartReading(), EnemyProbe.Add)),
            _ => Fail(mode),
        };
    }

    /// <summary>The real play scene, and a probe added once it is built.</summary>
    private static Func<DesktopServices, Action<Scene>> WithProbe(Func<DesktopServices, Action<Scene>> play, Action addProbe) =>
        services =>
        {
            var game = play(services);
            return scene =>
            {
                game(scene);
                addProbe();
            };
        };

    private static int Fail(string mode)
    {
        Console.Error.WriteLine($"test program: unknown mode '{mode}', use {Empty}, {Placeholder}, {GameProbe}, {EnemyView}, {VoiceBurst} or {CloseWindow} ID");
        return ExitCodes.Usage;
    }
}
