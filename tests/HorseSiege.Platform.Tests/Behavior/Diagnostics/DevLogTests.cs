/*
 * Checks that DevLog keeps lines whole and in order, whether they arrive as strings or as
 * character spans, and that steady writing allocates nothing. Lines go in through Write and are
 * read back from Lines, from an opened file or from LineWritten listeners. Written lines can wait
 * before they are moved into the list, so the tests read it midway, write very long lines and
 * write thousands in a row.
 */
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Platform.Tests.Behavior.Diagnostics;

public class DevLogTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(2500)]   // more lines than wait between two reads of the list
    public void Lines_WrittenAsStringsAndAsCharacters_KeepTheirOrderAndText(int count)
    {
        using var log = new DevLog();
        var expected = new List<string>();

        for (int i = 0; i < count; i++)
        {
            string line = i % 3 == 0 ? $"string line {i}" : $"Current Health Rome is{i * 20}";
            if (i % 3 == 0)
                log.Write(line);
            else
                log.Write(line.AsSpan());
            expected.Add(line);
            // Reads the list midway, so later lines must join those already read: with a count of
            // 5 this happens after three lines.
            if (i == count / 2)
                Assert.Equal(expected, log.Lines);
        }

        Assert.Equal(expected, log.Lines);
        Assert.True(log.Contains($"Current Health Rome is{20}"));
    }

    [Fact]
    public void Write_CharactersBeyondTheWaitingBuffer_AreKeptWhole()
    {
        using var log = new DevLog();
        var longLine = new string('x', 40_000);
        var fill = new string('y', 30_000);

        log.Write(fill.AsSpan());
        log.Write(longLine.AsSpan());
        log.Write("after".AsSpan());

        Assert.Equal([fill, longLine, "after"], log.Lines);
    }

    [Fact]
    public void Write_Characters_ReachTheFileAndTheListenersAsTheyAre()
    {
        var path = Path.Combine(Path.GetTempPath(), $"devlog-{Guid.NewGuid():N}.log");
        try
        {
            var heard = new List<string>();
            // The inner block disposes the log before the file is read and deleted.
            using (var log = new DevLog())
            {
                log.OpenFile(path);
                log.Write("first");
                // Subscribed after "first" is written, so the listener hears only the second line
                // while the file holds both.
                log.LineWritten += heard.Add;
                log.Write("Current wall explosion is-50".AsSpan());
            }

            Assert.Equal(["first", "Current wall explosion is-50"], File.ReadAllLines(path));
            Assert.Equal(["Current wall explosion is-50"], heard);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void MemoryLimit_ReachedByCharacterLines_DropsTheOldestTenth()
    {
        using var log = new DevLog { MemoryLimit = 100 };

        for (int i = 0; i < 150; i++)
            log.Write($"line {i}".AsSpan());

        // The exact count is left open; what matters is that the limit holds, the newest line
        // stays and the oldest is gone.
        Assert.True(log.Lines.Count <= 100);
        Assert.Equal("line 149", log.Lines[^1]);
        Assert.DoesNotContain("line 0", log.Lines);
    }

    [Theory]
    [InlineData(false)] // the line a wall watcher writes every frame
    [InlineData(true)]  // a health readout formatted into a buffer on every hit
    public void Write_ALineAFrameAfterASceneLoad_AllocatesNothing(bool asCharacters)
    {
        using var host = TestHosts.WithScene(_ => { });
        // The host's log may already hold lines, so the checks below count and compare only those
        // after this point.
        int before = host.Log.Lines.Count;
        const int linesAWindow = 2000;
        const string line = "Current Health Rome is80";
        var chars = line.ToCharArray();
        var smallest = long.MaxValue;

        // Every window crosses a move of the waiting lines into the list: without the room kept
        // at the load it grows the list, and without shared texts it makes a string a line.
        for (int window = 0; window < 3; window++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < linesAWindow; i++)
            {
                if (asCharacters)
                    host.Log.Write(chars.AsSpan());
                else
                    host.Log.Write(line);
            }
            // The smallest of three windows is judged: a one-time allocation spoils only one,
            // while a cost per line shows in all three.
            smallest = Math.Min(smallest, GC.GetAllocatedBytesForCurrentThread() - start);
        }

        Assert.Equal(0, smallest);
        Assert.Equal(before + 3 * linesAWindow, host.Log.Lines.Count);
        Assert.All(host.Log.Lines.Skip(before), l => Assert.Equal(line, l));
    }
}
