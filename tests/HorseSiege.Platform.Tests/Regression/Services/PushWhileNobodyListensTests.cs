using HorseSiege.Platform.Services;
using HorseSiege.Platform.Tests.Behavior.Services;

namespace HorseSiege.Platform.Tests.Regression.Services;

/// <summary>
/// A message that arrived while no handler listened (the menu that logs them was closed) was
/// moved to read/ undelivered, and a file written slowly into the inbox was read again every
/// frame. Now a message waits in the inbox for a handler, and a slow writer costs next to nothing.
/// </summary>
public sealed class PushWhileNobodyListensTests : IDisposable
{
    private readonly ServiceRig _rig = new();
    private readonly List<string> _received = new();
    private LocalPush? _push;

    public void Dispose()
    {
        _push?.Dispose();
        _rig.Dispose();
    }

    private string Inbox => _rig.PathOf(LocalPush.InboxFolder);

    private void Listen() => _push!.MessageReceived += (_, e) => _received.Add(e.Message.From);

    [Fact]
    public void Message_WhileNobodyListens_WaitsInTheInbox_ThenGoesToTheFirstHandler()
    {
        Directory.CreateDirectory(Inbox);
        File.WriteAllText(Path.Combine(Inbox, "during-level.json"), """{"from":"news"}""");
        _push = new LocalPush(_rig.Host);

        _rig.Frames(10);

        Assert.True(File.Exists(Path.Combine(Inbox, "during-level.json")));
        Assert.Empty(Directory.GetFiles(Path.Combine(Inbox, LocalPush.ReadFolder)));

        Listen();
        Assert.True(_rig.Host.RunUntil(() => _received.Count == 1, 3));
        Assert.Equal("news", _received[0]);
        Assert.True(File.Exists(Path.Combine(Inbox, LocalPush.ReadFolder, "during-level.json")));
    }

    [Theory]
    [InlineData("""{"from":"a writer that takes its time","data":{"note":"one letter every few frames"}}""", true)]
    [InlineData("""{"from": a writer that gets it wrong early and goes on writing for a while""", false)]
    public void SlowWriter_CostsNextToNothingAFrame_AndAWholeMessageStillArrives(string text, bool isMessage)
    {
        var start = DateTime.UtcNow;
        var path = Path.Combine(Inbox, "slow.json");
        // Begun before the game starts, so the start's scan finds it whatever the watcher's pace.
        Directory.CreateDirectory(Inbox);
        File.WriteAllText(path, text[..1]);
        _push = new LocalPush(_rig.Host, () => start); // never quiet: the writer is always at work
        Listen();
        _rig.Frames(5);
        long allocated = 0;
        int frames = 0;
        for (int i = 1; i < text.Length - 1; i++)
        {
            File.AppendAllText(path, text[i].ToString());
            for (int f = 0; f < 3; f++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                _rig.Frame();
                // The first half warms up what a read runs for the first time.
                if (i < text.Length / 2)
                    continue;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                frames++;
            }
        }
        Assert.Empty(_received);

        File.AppendAllText(path, text[^1].ToString());

        Assert.Equal(isMessage, _rig.Host.RunUntil(() => _received.Count == 1, 70));
        Assert.True(allocated / frames < 16, $"{allocated / frames} bytes a frame over {frames} frames");
    }
}
