/*
 * Asks a window to close by sending it a WM_DELETE_WINDOW client message straight through Xlib. It
 * opens a connection of its own to the named display and closes it afterwards.
 */
using System.Runtime.InteropServices;

namespace Saltwake.Desktop.Tests;

/// <summary>Does what a window manager would, since the virtual display has none.</summary>
internal static class WindowManager
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int EventWords = 24;
    private const int BitsPerItem = 32;

    /// <summary>Sends the message of the title bar's close button.</summary>
    public static void AskToClose(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);
        // Xlib reads a whole XEvent, which is 24 longs, so the array must not be shorter. On
        // 64-bit Linux each field set here fills one word: type, window, message type, format and
        // first data item.
        var message = new nint[EventWords];
        (message[0], message[4], message[6]) = (ClientMessage, window, BitsPerItem);
        message[5] = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: false);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: false);

        Assert.NotEqual(0, XSendEvent(display, window, propagate: false, mask: 0, message));
        // Closing also flushes the connection, which is what gets the queued event to the server.
        XCloseDisplay(display);
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
