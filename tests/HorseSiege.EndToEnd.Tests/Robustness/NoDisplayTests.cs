/*
 * Starts the program without --headless and with no reachable display, expecting exit code 1 and a
 * hint at --headless.
 */
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Robustness;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":77")]
    public void Window_WithoutAnXServer_ExitsOneWithAMessageInsteadOfCrashing(string? display)
    {
        using var folder = new TempFolder();

        var (code, error) = ChildProcess.Run(["--frames", "5", "--data-dir", folder.Path], env =>
        {
            // Removed in both cases, or a Wayland session could still provide the window that
            // DISPLAY no longer offers.
            env.Remove("WAYLAND_DISPLAY");
            if (display is null)
                env.Remove("DISPLAY");
            else
                env["DISPLAY"] = display;
        });

        Assert.Equal(1, code);
        Assert.Contains("cannot open a window", error);
        Assert.Contains("--headless", error);
    }
}
