using System.Runtime.InteropServices;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// A connection of our own to the X server, opened before raylib is asked for a window and held
/// until the window is up. On Linux raylib carries on into GL when it cannot reach the display
/// and the process dies, so the program opens the display first, the way the window will, and
/// says why when it cannot. While the connection is held the server cannot reset under the
/// window's own start (a server with no clients left resets, and refuses clients meanwhile).
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    // A server that is resetting or busy answers within a second or two; the pauses add up to about 3 s.
    private static readonly int[] _pausesMs = [100, 200, 400, 800, 1600];

    private IntPtr _display;

    private DisplayProbe(IntPtr display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Null when the display answered (and is held until <see cref="Dispose"/>); otherwise why no window can open.</summary>
    public string? Problem { get; }

    /// <summary>Opens the display named by DISPLAY, trying again a few times before giving up.</summary>
    /// <remarks>The window library in use speaks X11 only; a Wayland desktop serves it through DISPLAY too.</remarks>
    public static DisplayProbe Open() => Open(Environment.GetEnvironmentVariable("DISPLAY"), Thread.Sleep);

    /// <summary>Opens the display <paramref name="name"/>; <paramref name="pause"/> waits that many milliseconds between tries.</summary>
    public static DisplayProbe Open(string? name, Action<int> pause)
    {
        if (!OperatingSystem.IsLinux())
            return new DisplayProbe(IntPtr.Zero, null);
        if (string.IsNullOrWhiteSpace(name))
            return new DisplayProbe(IntPtr.Zero, "no display (DISPLAY is not set); --headless runs without a window");
        try
        {
            for (int attempt = 0; ; attempt++)
            {
                var display = XOpenDisplay(name);
                if (display != IntPtr.Zero)
                    return new DisplayProbe(display, null);
                if (attempt == _pausesMs.Length)
                    break;
                pause(_pausesMs[attempt]);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(IntPtr.Zero, $"the X11 client library (libX11.so.6) cannot be loaded ({e.Message}); --headless runs without a window");
        }
        return new DisplayProbe(IntPtr.Zero,
            $"the X server on display {name} did not accept a connection in {_pausesMs.Length + 1} tries; --headless runs without a window");
    }

    /// <summary>Closes the connection; the window, once up, has its own.</summary>
    public void Dispose()
    {
        if (_display == IntPtr.Zero)
            return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);
}
