using System.Runtime.InteropServices;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// Turns Ctrl+C, a terminal hang-up and a polite kill into the end of the run between two
/// frames, so the game quits as if closed: preferences and the log are written. A second
/// signal ends the program at once.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>True once a signal asked the run to end.</summary>
    public bool Requested => Volatile.Read(ref _received) > 0;

    private void OnSignal(PosixSignalContext context) =>
        context.Cancel = Interlocked.Increment(ref _received) == 1;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }
}
