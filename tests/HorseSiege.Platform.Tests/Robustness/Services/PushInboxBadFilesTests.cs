/*
 * Each test prepares the inbox folder, runs a LocalPush for some frames and checks where the odd
 * entry ended up and whether the host kept going. A pipe and a link must land in the bad folder,
 * and removing the whole inbox must raise no error.
 */
using System.Diagnostics;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Tests.Behavior.Services;

namespace HorseSiege.Platform.Tests.Robustness.Services;

/// <summary>Things in the inbox that are not files to read: never opened, set aside once quiet, the game runs on.</summary>
public sealed class PushInboxBadFilesTests : IDisposable
{
    private readonly ServiceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private string Inbox => _rig.PathOf(LocalPush.InboxFolder);

    [Fact]
    public async Task NamedPipe_IsNeverOpened_AndGoesToBad()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        Directory.CreateDirectory(Inbox);
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(Inbox, "pipe.json")))
            mkfifo.WaitForExit();

        // A hang shows as a TimeoutException rather than a stuck test run.
        await Task.Run(() =>
        {
            // The clock runs ahead by twice QuietTime, so the new pipe already counts as quiet and
            // the test need not wait. LocalPush is built inside the task so that a hang in its
            // constructor is caught too.
            using var push = new LocalPush(_rig.Host, () => DateTime.UtcNow + LocalPush.QuietTime * 2);
            _rig.Frames(3);
        }).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(File.Exists(Path.Combine(Inbox, LocalPush.BadFolder, "pipe.json")));
        Assert.Single(_rig.Host.Log.Lines, l => l.Contains("pipe.json is malformed", StringComparison.Ordinal));
    }

    [Fact]
    public void LinkToAFile_IsNotFollowed_AndGoesToBad()
    {
        var outside = _rig.PathOf("secret.json");
        File.WriteAllText(outside, """{"from":"outside"}""");
        Directory.CreateDirectory(Inbox);
        File.CreateSymbolicLink(Path.Combine(Inbox, "link.json"), outside);
        var received = new List<PushMessage>();

        using var push = new LocalPush(_rig.Host);
        push.MessageReceived += (_, e) => received.Add(e.Message);
        _rig.Frames(3);

        Assert.Empty(received);
        // A non-null LinkTarget shows that the link itself was moved, not a copy of what it points
        // at; the next check shows that the target stayed where it was.
        Assert.NotNull(new FileInfo(Path.Combine(Inbox, LocalPush.BadFolder, "link.json")).LinkTarget);
        Assert.True(File.Exists(outside));
    }

    [Fact]
    public void InboxRemovedWhileRunning_TheGameRunsOn()
    {
        using var push = new LocalPush(_rig.Host);
        _rig.Frames(2);
        // Delete throws if the folder is missing, so the inbox must exist by now although this
        // test does not create it.
        Directory.Delete(Inbox, recursive: true);

        // Goes five frames beyond SweepFrames so that a whole sweep interval passes with the
        // folder gone.
        _rig.Frames(LocalPush.SweepFrames + 5);

        Assert.Equal(0, _rig.Host.ErrorCount);
    }
}
