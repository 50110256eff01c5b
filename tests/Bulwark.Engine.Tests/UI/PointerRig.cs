/*
 * Puts a canvas and a pointer system into a headless host and turns each pointer step into input
 * followed by a frame. The constructor runs one frame, so the scene has been through a frame
 * before the first step. Tests then call the step methods, and reach through the exposed host or
 * pointer when they need finer control over frames.
 */
using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Tests.UI;

/// <summary>A headless scene with a screen canvas and the pointer system, driven one frame per pointer step.</summary>
internal sealed class PointerRig
{
    public PointerRig(Action<Canvas>? build = null)
    {
        Host = new HeadlessHost(_ =>
        {
            // Assigned before the build callback runs, because the callback receives it.
            Canvas = Ui.ScreenCanvas();
            build?.Invoke(Canvas);
        });
        Pointer = new UIEventSystem();
        Host.AddSystem(Pointer);
        Host.Start();
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public UIEventSystem Pointer { get; }

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>
    /// Carries the current pressed state along, so a move after a press is a drag and a move after
    /// a release is a hover.
    /// </summary>
    public void Move(float x, float y) => Frame(x, y, Pointer.IsPressed);

    public void Press(float x, float y) => Frame(x, y, pressed: true);

    public void Release(float x, float y) => Frame(x, y, pressed: false);

    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public void Leave()
    {
        Pointer.ClearPointer();
        Host.RunFrames(1);
    }

    private void Frame(float x, float y, bool pressed)
    {
        Pointer.SetPointer(new Vector2(x, y), pressed);
        Host.RunFrames(1);
    }
}
