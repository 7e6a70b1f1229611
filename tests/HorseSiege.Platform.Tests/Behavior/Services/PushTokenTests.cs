/*
 * Checks how LocalPush makes its token, stores it, replaces an unusable one and hands it to
 * handlers. xUnit builds a new instance for each test case, so each starts with its own rig and
 * temporary folder, which Dispose removes. The token tests compare the Token property with the
 * file at TokenPath, while the handler tests step the rig's host and look at what the event
 * delivered.
 */
using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Behavior.Services;

/// <summary>The registration token: made once, kept in the data folder, handed to every handler at the end of its frame.</summary>
public sealed class PushTokenTests : IDisposable
{
    private readonly ServiceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private string TokenPath => _rig.PathOf(LocalPush.TokenFile);

    [Fact]
    public void Token_MadeOnce_RandomHex_SameInTheNextRun()
    {
        string first;
        using (var push = new LocalPush(_rig.Host))
            first = push.Token;
        // A second host over the same folder plays the next run. A rig that is handed a folder
        // doesn't delete it, so _rig still owns the clean-up.
        using var again = new ServiceRig(_rig.Folder);
        using var second = new LocalPush(again.Host);

        Assert.Matches("^[0-9a-f]{64}$", first);
        Assert.Equal(first, second.Token);
        Assert.Equal(first, File.ReadAllText(TokenPath).Trim());
        // Unix file modes aren't supported on Windows, so owner-only read and write is checked
        // elsewhere only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(TokenPath));
    }

    [Fact]
    public void Token_TwoDataFolders_TwoTokens()
    {
        using var other = new ServiceRig();
        using var a = new LocalPush(_rig.Host);
        using var b = new LocalPush(other.Host);
        Assert.NotEqual(a.Token, b.Token);
    }

    [Fact]
    public void Handler_AddedAnyTime_GetsTheTokenOnceAtTheEndOfThatFrame()
    {
        using var push = new LocalPush(_rig.Host);
        // These frames end with no handler attached, so a token sent only at start-up would be
        // missed. The three frames after subscribing would show a repeated delivery as extra
        // entries.
        _rig.Frames(5);
        var got = new List<string>();
        push.TokenReceived += (sender, e) =>
        {
            Assert.Same(push, sender);
            got.Add(e.Token);
        };
        Assert.Empty(got);

        _rig.Frames(3);

        Assert.Equal([push.Token], got);
    }

    [Fact]
    public void Handler_RemovedBeforeTheFrameEnds_GetsNothing()
    {
        using var push = new LocalPush(_rig.Host);
        var got = new List<string>();
        EventHandler<TokenReceivedEventArgs> handler = (_, e) => got.Add(e.Token);
        push.TokenReceived += handler;
        push.TokenReceived -= handler;

        _rig.Frames(2);

        Assert.Empty(got);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("not a token; rm -rf /")]
    [InlineData("")]
    public void UnusableTokenFile_SetAsideANewTokenOneLogLine(string content)
    {
        File.WriteAllText(TokenPath, content);
        // Taken after the bad file is written and before LocalPush reads it, so the lines counted
        // include what its constructor logs.
        var lines = _rig.LinesFromNow();

        using var push = new LocalPush(_rig.Host);

        Assert.Matches("^[0-9a-f]{64}$", push.Token);
        Assert.Single(lines(), l => l.StartsWith("Push token file", StringComparison.Ordinal));
        Assert.DoesNotContain(lines(), l => l.Contains(push.Token, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_rig.Folder, LocalPush.TokenFile + ".unreadable-*"));
    }
}
