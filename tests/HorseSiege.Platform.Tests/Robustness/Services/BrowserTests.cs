/*
 * Checks which addresses SystemBrowser hands to its opener, and that a failing opener ends in
 * false and a log line. The opener is a delegate passed to the constructor, so the tests record or
 * fail the launch without starting a process.
 */
using System.Diagnostics;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Robustness.Services;

public class BrowserTests
{
    [Theory]
    [InlineData("https://store.example/apps/details?id=com.horsesiege.game", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("https://", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nrm -rf /", false)]
    [InlineData("", false)]
    public void Open_HandsOnOnlyHttpAndHttps_AsOneArgument(string address, bool expected)
    {
        var log = new DevLog();
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(log, info => { started.Add(info); return true; });

        Assert.Equal(expected, browser.Open(address));
        if (expected)
        {
            var info = Assert.Single(started);
            Assert.False(info.UseShellExecute);
            // The address must arrive whole as a single argument, in the normalised form Uri gives
            // it, and with UseShellExecute off no shell gets to split or interpret it.
            Assert.Equal(new Uri(address).AbsoluteUri, Assert.Single(info.ArgumentList));
        }
        else
        {
            Assert.Empty(started);
            Assert.Contains(log.Lines, l => l.StartsWith("Refused to open", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Open_OpenerMissing_IsLoggedNotThrown()
    {
        var log = new DevLog();
        // Process.Start throws this exception type when the program to run cannot be found.
        var browser = new SystemBrowser(log, _ => throw new System.ComponentModel.Win32Exception("no such file"));
        Assert.False(browser.Open("https://example.org"));
        Assert.Contains(log.Lines, l => l.Contains("Could not open"));
    }
}
