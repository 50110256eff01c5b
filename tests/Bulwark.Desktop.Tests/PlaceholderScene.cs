using Bulwark.Engine.Scenes;

namespace Bulwark.Desktop.Tests;

/// <summary>A small scene for the window tests: something of every kind the renderer draws.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
    }
}
