using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>
/// The test assembly doubles as a program that window tests start: "placeholder" runs a scene of every drawable
/// kind; "game-probe" runs the real play scene with a probe that logs what a test cannot see from outside.
/// </summary>
public static class TestProgram
{
    public const string Placeholder = "placeholder";
    public const string GameProbe = "game-probe";

    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        string[] rest = args.Length > 0 ? args[1..] : [];
        return mode switch
        {
            Placeholder => DesktopApp.Run(rest, static _ => PlaceholderScene.Build),
            GameProbe => DesktopApp.Run(rest, static services =>
            {
                var game = Program.CreateScene(services);
                return scene =>
                {
                    game(scene);
                    GameStateProbe.Add();
                };
            }),
            _ => Fail(mode),
        };
    }

    private static int Fail(string mode)
    {
        Console.Error.WriteLine($"test program: unknown mode '{mode}', use {Placeholder} or {GameProbe}");
        return ExitCodes.Usage;
    }
}
