namespace Bulwark.Engine.Hosting;

/// <summary>An engine system polled at the start of each frame, before the scene runs (lower order first).</summary>
public interface IFrameSystem
{
    int Order { get; }

    void BeginFrame();
}
