/*
 * Opens its own connection to the default X display, posts one close request to a window and
 * disconnects. Send does it all through the Xlib imports, whose event layout here fits a 64-bit
 * process. Failures surface as test assertions.
 */
using System.Runtime.InteropServices;
using Xunit;

namespace Paydirt.Tests.Desktop;

/// <summary>
/// Asks an X window to close as a window manager's close button does: a WM_DELETE_WINDOW message under
/// WM_PROTOCOLS, sent to the window itself. A bare virtual display has no window manager to do it.
/// </summary>
internal static class WindowManagerClose
{
    private const string x11 = "libX11.so.6";
    private const int clientMessage = 33;

    /// <summary>
    /// Follows Xlib's client message on 64-bit: ints are padded to eight bytes, and the serial at
    /// offset 8 is left zero. The size is that of the whole XEvent union, which XSendEvent expects
    /// to be able to read.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(16)] public int sendEvent;
        [FieldOffset(24)] public nint display;
        [FieldOffset(32)] public nint window;
        [FieldOffset(40)] public nint messageType;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public nint protocol;
        [FieldOffset(64)] public nint time;
    }

    [DllImport(x11)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(x11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(x11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, ref ClientMessageEvent e);

    [DllImport(x11)]
    private static extern int XFlush(nint display);

    [DllImport(x11)]
    private static extern int XCloseDisplay(nint display);

    /// <summary>
    /// The id must be decimal text; a "0x" form makes the parse throw, and the finally block still
    /// closes the display.
    /// </summary>
    public static void Send(string windowId)
    {
        var display = XOpenDisplay(null);
        Assert.NotEqual(0, display);
        try
        {
            var e = new ClientMessageEvent
            {
                type = clientMessage,
                sendEvent = 1,
                display = display,
                window = nint.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture),
                messageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                format = 32,
                protocol = XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            // With an empty event mask, X delivers the event to the client that created the
            // window. A nonzero result means only that the request was put together, not that the
            // window acted on it.
            Assert.NotEqual(0, XSendEvent(display, e.window, 0, 0, ref e));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
