using System.Diagnostics;
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Platform.Services;

/// <summary>
/// Opens http and https addresses with the system opener, passing the address as a single
/// argument (never through a shell), so an address cannot become a command.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly DevLog _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    public SystemBrowser(DevLog log, Func<ProcessStartInfo, bool>? start = null)
    {
        _log = log;
        _start = start ?? DefaultStart;
    }

    public bool Open(string address)
    {
        if (!AddressPolicy.IsOpenable(address, out var uri))
        {
            _log.Write($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        info.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            return _start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Write($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static bool DefaultStart(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
