/*
 * Sends a close request to an X11 window through libX11. Close opens its own display connection,
 * sends one client message and always closes the connection again; its result is 0 when the
 * message was sent and 1 otherwise.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>
/// Asks an X11 window to close the way a window manager's close button does: a WM_DELETE_WINDOW message. The virtual
/// display of the window tests has no window manager, and xdotool's windowclose destroys the window instead.
/// </summary>
public static class WindowCloser
{
    private const int ClientMessage = 33;
    /// <summary>
    /// With an empty mask, X delivers the event to the client that created the window.
    /// </summary>
    private const int NoEventMask = 0;

    /// <summary>
    /// The id must be decimal; a form such as 0x1a makes the parse throw, after which the finally
    /// block still closes the display.
    /// </summary>
    public static int Close(string windowId)
    {
        // A null name makes Xlib use the DISPLAY environment variable.
        nint display = XOpenDisplay(0);
        if (display == 0)
        {
            Console.Error.WriteLine("close-window: cannot open the display");
            return 1;
        }
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                SendEvent = 1,
                Display = display,
                Window = nuint.Parse(windowId, CultureInfo.InvariantCulture),
                MessageType = Atom(display, "WM_PROTOCOLS"),
                Format = 32,
                Data0 = (nint)Atom(display, "WM_DELETE_WINDOW"),
            };
            if (XSendEvent(display, message.Window, 0, NoEventMask, ref message) == 0)
            {
                Console.Error.WriteLine("close-window: the message was not sent");
                return 1;
            }
            // Xlib buffers requests, so the event is pushed out explicitly.
            XFlush(display);
            return 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// The name is passed as raw bytes, so the terminating zero that C expects is added by hand.
    /// </summary>
    private static nuint Atom(nint display, string name) => XInternAtom(display, Encoding.ASCII.GetBytes(name + "\0"), 0);

    // XClientMessageEvent inside the 24-long XEvent union that XSendEvent reads whole.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        /// <summary>
        /// Field order and widths must match Xlib's struct on 64-bit Linux, where C's long is 8
        /// bytes.
        /// </summary>
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        /// <summary>
        /// Format 32 data is passed as C longs: first the protocol atom, then a timestamp, left at
        /// 0.
        /// </summary>
        public nint Data0;
        public nint Data1;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nuint window, int propagate, long eventMask, ref ClientMessageEvent message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
