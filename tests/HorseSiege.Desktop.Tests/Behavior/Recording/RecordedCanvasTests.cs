using System.Globalization;
using System.Numerics;
using HorseSiege.Desktop.Recording;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Behavior.Recording;

/// <summary>
/// The interface is laid out on a canvas of the window's shape, so where a press lands depends on
/// it: a recording keeps the canvas, and a replay lays out on it whatever its own window says.
/// </summary>
public sealed class RecordedCanvasTests : IDisposable
{
    private static readonly RecordingHeader _header = new("test", 1, "Test", true, []);
    private static readonly Vector2 _wide = InterfaceSystem.CanvasFor(2560, 1080);
    private static readonly Vector2 _tall = InterfaceSystem.CanvasFor(1024, 768);
    private readonly string _folder = Directory.CreateTempSubdirectory("horse-siege-canvas-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed class Journal : Behaviour
    {
        public List<string> Lines { get; } = new();
        public int Clicks { get; set; }

        protected override void OnFrame() => Lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"{Time.Frame} canvas={Host.Interface.CanvasSize.X:R}x{Host.Interface.CanvasSize.Y:R} keyboard={Input.KeyboardSeen} clicks={Clicks}"));
    }

    // A button on the right edge: where it is depends on how wide the canvas is.
    private static (GameHost Host, Journal Journal) NewGame()
    {
        Journal? journal = null;
        var host = Hosts.WithScene(b =>
        {
            var edge = b.Create("Edge").AddComponent(new Button
            {
                AnchorMin = new Vector2(1, 0.5f), AnchorMax = new Vector2(1, 0.5f), Pivot = new Vector2(1, 0.5f), Size = new Vector2(120, 80),
            });
            journal = b.Create("Journal").AddComponent<Journal>();
            edge.Clicked.Add(() => journal.Clicks++);
        });
        return (host, journal!);
    }

    private (List<string> Lines, string Path) Record()
    {
        var path = Path.Combine(_folder, "window.rec");
        var (host, journal) = NewGame();
        using (host)
        using (var writer = new RecordingWriter(path, _header))
        using (new InputRecorder(host, writer))
        {
            for (int f = 0; f < 12; f++)
            {
                // What the window loop does before each frame: the canvas of its shape, then the devices.
                host.Interface.SetCanvasSize(f < 6 ? _wide : _tall);
                var edge = new Vector2(host.Interface.PendingCanvasSize.X - 60, host.Interface.PendingCanvasSize.Y / 2);
                if (f is 2 or 8) host.Input.SetPointer(edge, true);
                if (f is 3 or 9) host.Input.SetPointer(edge, false);
                if (f == 4) host.Input.NoteKeyboard();
                host.Step(1f / 60);
            }
            writer.Complete(new string('0', 64));
        }
        return (journal.Lines, path);
    }

    [Fact]
    public void Replay_InAWindowOfAnotherShape_LaysOutOnTheRecordedCanvas_AndEveryPressLandsAsRecorded()
    {
        var (recorded, path) = Record();
        Assert.Contains("clicks=2", recorded[^1]);
        // The canvas is written when it changes, not every frame.
        Assert.Equal(2, File.ReadAllLines(path).Count(l => l.Contains(" c:", StringComparison.Ordinal)));
        Assert.Single(File.ReadAllLines(path), l => l.EndsWith(" kb", StringComparison.Ordinal));

        var (host, journal) = NewGame();
        using (host)
        using (var replayer = new InputReplayer(host, RecordingReader.ReadFile(path).Frames))
        {
            while (replayer.TryNextStep(out float step))
            {
                host.Interface.SetCanvasSize(InterfaceSystem.CanvasFor(1280, 720));
                host.Step(step);
            }
        }

        Assert.Equal(recorded, journal.Lines);
    }

    [Fact]
    public void Replay_OfAVersion1Recording_LaysOutOnTheOnlyCanvasItKnew()
    {
        // Version 1 had no canvas items: its presses were made on the 1280x720 canvas.
        var text = "horse-siege-recording 1\ngame v\nseed 1\nscene Test\nads shown\ninput\n"
            + "0.016\n0.016 p:1220,360,hd\n0.016 p:1220,360,u\n0.016\nend 4 " + new string('0', 64) + "\n";
        var (host, journal) = NewGame();
        using (host)
        using (var replayer = new InputReplayer(host, RecordingReader.Parse(text, "old").Frames))
        {
            while (replayer.TryNextStep(out float step))
            {
                host.Interface.SetCanvasSize(_wide);
                host.Step(step);
            }
        }

        Assert.Contains("canvas=1280x720", journal.Lines[^1]);
        Assert.Contains("clicks=1", journal.Lines[^1]);
    }
}
