using System.Runtime.InteropServices;
using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.Input;

/// <summary>
/// Collects mouse-button presses and releases as SDL delivers them, between frames. MonoGame offers only the button
/// state at the moment of the frame, in which a click that goes down and up between two frames never shows.
/// SDL calls the watch while MonoGame pumps its events on the main thread; the lock covers platforms that push
/// events from elsewhere. Presses SDL makes up from touches are left out: touch has its own path.
/// </summary>
internal sealed class SdlMouseButtons : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint TouchMouseId = uint.MaxValue;

    private readonly object _gate = new();
    private readonly List<MouseButtonEvent> _pending = new(16);
    private readonly EventFilter _watch;
    private bool _watching;

    static SdlMouseButtons() => SdlLibrary.EnsureResolver();

    public SdlMouseButtons()
    {
        _watch = OnEvent;
        try
        {
            AddEventWatch(_watch, IntPtr.Zero);
            _watching = true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without SDL's events the frame's button state still works; only clicks inside one frame are lost.
        }
    }

    /// <summary>Moves the presses and releases seen since the last call, oldest first, into <paramref name="into"/>.</summary>
    public void Drain(List<MouseButtonEvent> into)
    {
        lock (_gate)
        {
            into.AddRange(_pending);
            _pending.Clear();
        }
    }

    public void Dispose()
    {
        if (!_watching) return;
        _watching = false;
        DelEventWatch(_watch, IntPtr.Zero);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (Uint32 each), button, state, clicks, padding, x, y.
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type is not (MouseButtonDown or MouseButtonUp)) return 1;
        if ((uint)Marshal.ReadInt32(sdlEvent, 12) == TouchMouseId) return 1;
        var button = (MouseButton)Marshal.ReadByte(sdlEvent, 16);
        var e = new MouseButtonEvent(button, type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        lock (_gate) _pending.Add(e);
        return 1;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_AddEventWatch", CallingConvention = CallingConvention.Cdecl)]
    private static extern void AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_DelEventWatch", CallingConvention = CallingConvention.Cdecl)]
    private static extern void DelEventWatch(EventFilter filter, IntPtr userData);
}

/// <summary>SDL's button numbers.</summary>
internal enum MouseButton : byte
{
    Left = 1,
    Middle = 2,
    Right = 3,
}

/// <summary>One press or release of a mouse button at a window pixel.</summary>
internal readonly record struct MouseButtonEvent(MouseButton Button, bool Pressed, int X, int Y);
