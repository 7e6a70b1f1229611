using HorseSiege.Desktop.Running;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// One connection to the X server held from the first window test to the last. A server whose
/// last client leaves resets, and a window asked for during the reset fails; with this client
/// always there, closing one test's window cannot make the next one's start fail.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly DisplayProbe _display = DisplayProbe.Open();

    /// <summary>Skips the calling test, with the reason, where no window can open.</summary>
    public void SkipWithout()
    {
        var why = _display.Problem;
        Skip.If(why is not null, $"window test skipped: {why}");
    }

    public void Dispose() => _display.Dispose();
}
