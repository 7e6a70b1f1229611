/*
 * Exercises the push inbox with real files in a temporary data folder. A test drops files, starts
 * LocalPush on the rig's host, runs frames, then checks the delivered messages and which folder
 * each file ended in. File times are real, but the age of a file is judged by a clock the test
 * holds, so a file can be made old without sleeping. That matters because a broken file is
 * rejected only once it has been quiet for long enough; until then it may still be being written.
 */
using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Behavior.Services;

/// <summary>
/// The push inbox: JSON files dropped into inbox/ are delivered between frames and moved to
/// read/; malformed ones go to bad/ with one log line; a file still being written is left alone.
/// </summary>
public sealed class PushInboxTests : IDisposable
{
    private readonly ServiceRig _rig = new();
    private readonly List<PushMessage> _received = new();
    /// <summary>
    /// The lambda given to LocalPush reads this field on each call, so changing it moves the clock
    /// even after Start. It stands still otherwise, however long a test takes.
    /// </summary>
    private DateTime _now = DateTime.UtcNow;
    private LocalPush? _push;

    public void Dispose()
    {
        _push?.Dispose();
        _rig.Dispose();
    }

    private string Inbox => _rig.PathOf(LocalPush.InboxFolder);

    private string In(string folder, string name) => Path.Combine(Inbox, folder, name);

    private LocalPush Start()
    {
        _push = new LocalPush(_rig.Host, () => _now);
        // Subscribed before any frame runs, so messages found at start are not missed, and ahead
        // of handlers that a test adds itself.
        _push.MessageReceived += (_, e) => _received.Add(e.Message);
        return _push;
    }

    /// <summary>
    /// Creates the inbox first, since a test may drop files before LocalPush exists.
    /// </summary>
    private void Drop(string name, string text)
    {
        Directory.CreateDirectory(Inbox);
        File.WriteAllText(Path.Combine(Inbox, name), text);
    }

    [Fact]
    public void GoodMessage_FoundAtStart_DeliveredWithinTwoFramesAndMovedToRead()
    {
        Drop("hello.json", """{"from":"news","messageId":"m1","data":{"level":"3"},"notification":{"title":"Hi","body":"New level"}}""");
        Start();

        _rig.Frames(2);

        var message = Assert.Single(_received);
        // The expected value borrows the message's own Data, so the comparison doesn't depend on
        // how two dictionaries compare; the next line checks the content.
        Assert.Equal(new PushMessage("news") { MessageId = "m1", Data = message.Data, Title = "Hi", Body = "New level" }, message);
        Assert.Equal("3", message.Data["level"]);
        Assert.True(File.Exists(In(LocalPush.ReadFolder, "hello.json")));
        Assert.False(File.Exists(Path.Combine(Inbox, "hello.json")));
    }

    [Fact]
    public async Task GoodMessage_DroppedWhileRunning_TheWatcherFindsIt()
    {
        var push = Start();
        // Lets the scan at start go by while the inbox is empty, so the file below is one that
        // arrives later.
        _rig.Frames(3);
        using var noticed = new SemaphoreSlim(0);
        // Subscribed before the file is dropped. The semaphore keeps the signal even if it comes
        // before the wait begins.
        push.WatcherNoticed += () => noticed.Release();

        Drop("later.json", """{"from":"friend"}""");
        Assert.True(await noticed.WaitAsync(TimeSpan.FromSeconds(30)), "the watcher reported nothing");
        _rig.Frames(2);

        Assert.Equal("friend", Assert.Single(_received).From);
    }

    /// <summary>
    /// The first text names the case in a failed assertion. The "huge" row is valid JSON with a
    /// sender, so only its size can condemn it, and the sender with a control character is a valid
    /// JSON escape that becomes a newline once decoded.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "not JSON", "hello" },
        { "not JSON over two lines", "{\"from\":\n oops" },
        { "cut short", """{"from":"ne""" },
        { "an array", "[]" },
        { "a number", "5" },
        { "no sender", """{"data":{}}""" },
        { "a number for a sender", """{"from":5}""" },
        { "an empty sender", """{"from":""}""" },
        { "a control character in the sender", "{\"from\":\"a\\nFake log line\"}" },
        { "data that is not text", """{"from":"x","data":{"n":1}}""" },
        { "a notification that is not an object", """{"from":"x","notification":"hi"}""" },
        { "an empty file", "" },
        { "deep nesting", "{\"from\":\"x\",\"data\":" + new string('[', 1000) + "}" },
        { "huge", "{\"from\":\"x\",\"pad\":\"" + new string('a', LocalPush.MaxMessageBytes) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedMessage_MovedToBadWithOneLogLine_NothingDelivered(string what, string text)
    {
        Drop("odd.json", text);
        // Without this the files would count as fresh, and broken text would be left waiting in
        // the inbox instead of being moved to bad/.
        _now += LocalPush.QuietTime * 2; // written long ago
        Start();
        var lines = _rig.LinesFromNow();

        _rig.Frames(3);

        Assert.Empty(_received);
        Assert.True(File.Exists(In(LocalPush.BadFolder, "odd.json")), what);
        Assert.Single(lines(), l => l.StartsWith("Push message inbox/odd.json is malformed", StringComparison.Ordinal));
        // Text taken from a message must not break a log line in two, so no control character may
        // reach the log.
        Assert.DoesNotContain(lines(), l => l.Any(char.IsControl));
    }

    [Fact]
    public void MalformedMessage_WithANewlineInItsName_StillOneCleanLogLine()
    {
        // A newline is allowed in file names on Unix-like systems but not on Windows. The log must
        // show it as a backslash and an "n", while the moved file keeps its real name.
        Drop("two\nlines.json", "nope\n");
        _now += LocalPush.QuietTime * 2;
        Start();
        var lines = _rig.LinesFromNow();

        _rig.Frames(3);

        var line = Assert.Single(lines());
        Assert.StartsWith("Push message inbox/two\\nlines.json is malformed", line, StringComparison.Ordinal);
        Assert.DoesNotContain(line, char.IsControl);
        Assert.True(File.Exists(In(LocalPush.BadFolder, "two\nlines.json")));
    }

    [Fact]
    public void ManyAtOnce_AllDeliveredInNameOrder_SpreadOverFrames()
    {
        const int count = 100;
        // Three digits make name order equal to number order; unpadded, m10 would sort before m2.
        // The broken file dropped next sorts among the good ones, so it also shows that one bad
        // file doesn't stop those after it.
        for (int i = 0; i < count; i++)
            Drop($"m{i:D3}.json", $$"""{"from":"sender {{i}}"}""");
        Drop("m050-bad.json", "{");
        _now += LocalPush.QuietTime * 2;
        Start();

        _rig.Frame();
        _rig.Frame();
        // Two frames may deliver one batch at most, which keeps a full inbox from stalling a
        // single frame.
        Assert.InRange(_received.Count, 1, LocalPush.FilesPerFrame);
        Assert.True(_rig.Host.RunUntil(() => _received.Count == count, 20));

        Assert.Equal(Enumerable.Range(0, count).Select(i => $"sender {i}"), _received.Select(m => m.From));
        Assert.Equal(count, Directory.GetFiles(Path.Combine(Inbox, LocalPush.ReadFolder)).Length);
        Assert.Single(Directory.GetFiles(Path.Combine(Inbox, LocalPush.BadFolder)));
        Assert.Empty(Directory.GetFiles(Inbox));
    }

    [Fact]
    public void NameAlreadyInRead_TheNewFileGetsItsOwnName()
    {
        Directory.CreateDirectory(Path.Combine(Inbox, LocalPush.ReadFolder));
        File.WriteAllText(In(LocalPush.ReadFolder, "again.json"), """{"from":"one"}""");
        Drop("again.json", """{"from":"two"}""");
        Start();

        _rig.Frames(2);

        Assert.Equal("two", Assert.Single(_received).From);
        // The older file must survive: the newcomer takes a "-1" suffix instead of overwriting it.
        Assert.Contains("one", File.ReadAllText(In(LocalPush.ReadFolder, "again.json")), StringComparison.Ordinal);
        Assert.Contains("two", File.ReadAllText(In(LocalPush.ReadFolder, "again-1.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void FileHeldOpenByItsWriter_IsNotTakenUntilClosed()
    {
        var path = Path.Combine(Inbox, "slow.json");
        Directory.CreateDirectory(Inbox);
        using (var writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None)))
        {
            writer.Write("""{"from":"sl""");
            writer.Flush();
            // Makes the file old enough to be rejected, so only the writer's exclusive hold can be
            // keeping it out of bad/.
            _now += LocalPush.QuietTime * 2;
            Start();
            _rig.Frames(10);
            Assert.Empty(_received);
            Assert.True(File.Exists(path));
            // Completes "sl" to "slow". Leaving the using block flushes the text and releases the
            // file, so the next frames can take it.
            writer.Write("""ow"}""");
        }
        _rig.Frames(3);

        Assert.Equal("slow", Assert.Single(_received).From);
        Assert.Empty(Directory.GetFiles(Path.Combine(Inbox, LocalPush.BadFolder)));
    }

    [Fact]
    public void HalfWrittenFile_ClosedButRecent_WaitsForTheRest()
    {
        // The file is closed and readable here, and the clock is not moved, so its recent write is
        // the only reason to wait. The same kind of text in an old file goes to bad/.
        Drop("half.json", """{"from":"ha""");
        Start();
        _rig.Frames(10);
        Assert.Empty(_received);
        Assert.True(File.Exists(Path.Combine(Inbox, "half.json")));

        File.AppendAllText(Path.Combine(Inbox, "half.json"), "lf\"}");
        _rig.Frames(3);

        Assert.Equal("half", Assert.Single(_received).From);
    }

    [Fact]
    public void WritersTemporaryNames_AreIgnored()
    {
        // The two names cover a leading dot and an ending other than .json; both hold valid
        // messages, so only the name can keep them out.
        Drop(".part.json", """{"from":"hidden"}""");
        Drop("note.json.tmp", """{"from":"temp"}""");
        Start();

        _rig.Frames(5);

        Assert.Empty(_received);
        Assert.True(File.Exists(Path.Combine(Inbox, ".part.json")));
    }

    [Fact]
    public void FailingHandler_IsLogged_AndTheNextMessageStillArrives()
    {
        Drop("a.json", """{"from":"a"}""");
        Drop("b.json", """{"from":"b"}""");
        var push = Start();
        // Handlers run in the order they were added, so the recording one from Start has stored
        // each message before this one throws.
        push.MessageReceived += (_, e) => throw new InvalidOperationException("boom " + e.Message.From);
        _rig.Frames(3);

        Assert.Equal(["a", "b"], _received.Select(m => m.From));
        Assert.Equal(2, _rig.Host.Log.Lines.Count(l => l.StartsWith("Push message handler failed", StringComparison.Ordinal)));
        // A message whose handler failed still counts as read, so it is not left in the inbox to
        // be delivered again.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(Inbox, LocalPush.ReadFolder)).Length);
    }
}
