using System.Net.Sockets;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// Checks for a display before raylib is asked for a window: on Linux, raylib crashes the
/// process when it cannot reach one, so the program says so and exits cleanly instead.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Null when a window can probably be opened; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return "no display (DISPLAY is not set); --headless runs without a window";
        // Only a local display (":N" or ":N.S") can be checked here; a remote one is left to the driver.
        if (!display.StartsWith(':'))
            return null;
        var number = display[1..].Split('.')[0];
        if (!int.TryParse(number, out _))
            return null;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            return null;
        }
        catch (SocketException)
        {
            return $"no X server answers on display {display}; --headless runs without a window";
        }
    }
}
