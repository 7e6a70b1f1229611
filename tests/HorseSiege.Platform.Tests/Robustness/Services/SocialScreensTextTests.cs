/*
 * Sends awkward names through Notify and compares the Notice text that results, once for
 * characters that must vanish and once for length.
 */
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Tests.Behavior.Services;

namespace HorseSiege.Platform.Tests.Robustness.Services;

/// <summary>Notices show names from outside (a server's login reply, a profile file) cleaned and cut.</summary>
public sealed class SocialScreensTextTests : IDisposable
{
    private readonly ServiceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Only the invisible characters go: ESC and BEL are dropped while the printable "]0;pwned"
    /// between them stays. U+202E is a format character, which char.IsControl does not report.
    /// </summary>
    [Theory]
    [InlineData("\u001b]0;pwned\u0007Ann", "Logged in as ]0;pwnedAnn")]
    [InlineData("B\r\no\u0000\u202e", "Logged in as Bo")]
    public void Notice_NameWithControlCharacters_IsShownWithoutThem(string name, string shown)
    {
        using var screens = new SocialScreens(_rig.Host);

        screens.Notify("Logged in as " + name);

        Assert.Equal(shown, screens.Notice);
    }

    [Fact]
    public void Notice_HugeName_IsCutToTheNoticesLength()
    {
        using var screens = new SocialScreens(_rig.Host);

        screens.Notify("Logged in as " + new string('N', 200_000));

        // The limit covers the whole notice, prefix and closing ellipsis included.
        Assert.Equal(SocialScreens.NoticeLength, screens.Notice!.Length);
        Assert.StartsWith("Logged in as NNN", screens.Notice);
        Assert.EndsWith("…", screens.Notice);
    }
}
