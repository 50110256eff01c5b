using Bulwark.Desktop.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// What a window run can start before its command line is read, none of it needing an option: SDL's video, the
/// renderer's sprite sheet and fonts, and the scene's content, each on a worker.
/// </summary>
internal sealed record WindowHeadStart(Task<bool> Video, Task<RendererAssets> RendererAssets, Func<DesktopServices, Action<Scene>> SceneFactory)
{
    public static WindowHeadStart Begin(Func<Func<DesktopServices, Action<Scene>>> startScene) =>
        new(SdlVideo.StartEarly(), Task.Run(static () => SceneRenderer.Prepare(ContentSource.LocateDefaultFolder())), startScene());
}
