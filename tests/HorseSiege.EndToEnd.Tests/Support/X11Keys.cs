using System.Runtime.InteropServices;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// Presses and releases a key on a window of the X display through the X server itself, as a
/// keyboard would, so a test can reach keys that only the window reads (F12). Works where the
/// window test runs: on Xvfb, whose windows are the root window's children.
/// </summary>
internal static partial class X11Keys
{
    public const ulong F12 = 0xFFC9;

    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const long KeyPressMask = 1;
    private const long KeyReleaseMask = 2;
    private const int EventBytes = 192;

    /// <summary>Sends a key press (<paramref name="down"/>) or release to the top-level window named <paramref name="title"/>; false when there is none.</summary>
    public static bool Send(string title, ulong keysym, bool down)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
            return false;
        try
        {
            ulong root = XDefaultRootWindow(display);
            ulong window = Find(display, root, title);
            if (window == 0)
                return false;
            // The event as XKeyEvent lays it out on a 64-bit machine, in XEvent's 192 bytes.
            var e = new byte[EventBytes];
            BitConverter.TryWriteBytes(e.AsSpan(0), down ? KeyPress : KeyRelease);
            BitConverter.TryWriteBytes(e.AsSpan(16), 1);                       // send_event
            BitConverter.TryWriteBytes(e.AsSpan(24), display.ToInt64());       // display
            BitConverter.TryWriteBytes(e.AsSpan(32), window);                  // window
            BitConverter.TryWriteBytes(e.AsSpan(40), root);                    // root
            BitConverter.TryWriteBytes(e.AsSpan(84), (uint)XKeysymToKeycode(display, keysym));
            BitConverter.TryWriteBytes(e.AsSpan(88), 1);                       // same_screen
            int sent = XSendEvent(display, window, 0, down ? KeyPressMask : KeyReleaseMask, e);
            XSync(display, 0);
            return sent != 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static unsafe ulong Find(IntPtr display, ulong root, string title)
    {
        if (XQueryTree(display, root, out _, out _, out var children, out uint count) == 0)
            return 0;
        try
        {
            var list = (ulong*)children;
            for (int i = 0; i < count; i++)
            {
                if (XFetchName(display, list[i], out var name) == 0 || name == IntPtr.Zero)
                    continue;
                var text = Marshal.PtrToStringUTF8(name);
                XFree(name);
                if (text == title)
                    return list[i];
            }
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero)
                XFree(children);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(IntPtr display, ulong window, out IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long mask, byte[] e);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);
}
