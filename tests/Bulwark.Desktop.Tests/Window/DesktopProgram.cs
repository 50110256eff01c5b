using Bulwark.Desktop.Tests.Programs;

namespace Bulwark.Desktop.Tests.Window;

/// <summary>A program a window test starts with dotnet: an assembly and the arguments that choose what it runs.</summary>
public sealed record DesktopProgram(string Assembly, params string[] Leading)
{
    /// <summary>The game itself.</summary>
    public static DesktopProgram Game { get; } = new(Path.Combine(AppContext.BaseDirectory, "Bulwark.dll"));

    /// <summary>The placeholder scene in the same window host.</summary>
    public static DesktopProgram Placeholder { get; } = new(typeof(TestProgram).Assembly.Location, TestProgram.Placeholder);

    /// <summary>The real play scene with a probe that logs the speed bonus.</summary>
    public static DesktopProgram GameProbe { get; } = new(typeof(TestProgram).Assembly.Location, TestProgram.GameProbe);

    /// <summary>The real play scene with a probe that logs where an enemy is drawn, damage numbers off.</summary>
    public static DesktopProgram EnemyProbe { get; } = new(typeof(TestProgram).Assembly.Location, TestProgram.EnemyView);

    /// <summary>A scene that starts hundreds of overlapping one-shots every frame.</summary>
    public static DesktopProgram VoiceBurst { get; } = new(typeof(TestProgram).Assembly.Location, TestProgram.VoiceBurst);

    public void AddTo(ICollection<string> arguments)
    {
        arguments.Add(Assembly);
        foreach (var a in Leading) arguments.Add(a);
    }
}
