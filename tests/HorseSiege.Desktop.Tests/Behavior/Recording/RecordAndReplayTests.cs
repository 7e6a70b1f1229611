using System.Numerics;
using HorseSiege.Desktop.Recording;
using HorseSiege.Desktop.Tests.Support;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Behavior.Recording;

/// <summary>
/// A run fed keys, axes, clicks, a pointer drag on a stick and a pilot's stick holds, with a
/// step that varies, is recorded and replayed into a fresh game that is fed other input all
/// along: every frame reads the same.
/// </summary>
public sealed class RecordAndReplayTests : IDisposable
{
    private const int Frames = 40;
    private static readonly RecordingHeader _header = new("test", 1, "Test", true, []);
    private readonly string _folder = Directory.CreateTempSubdirectory("horse-siege-rec-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Replay_OfARecordedRun_ReadsTheSameEveryFrameWhateverTheDevicesFeed()
    {
        var (recorded, path) = Record();

        var replayed = Replay(RecordingReader.ReadFile(path).Frames);

        Assert.Equal(Frames, recorded.Lines.Count);
        Assert.Equal(recorded.Lines, replayed.Lines);
        // The run did what it was meant to: a click, a dragged stick and the pilot's holds all showed.
        Assert.Equal(1, recorded.Clicks);
        Assert.Contains(recorded.Lines, l => l.Contains("stick=0.6,0.8,True"));
        Assert.Contains(recorded.Lines, l => l.Contains("[left shift:True/True/False]") && l.Contains("h=0.25"));
    }

    [Theory]
    [InlineData(3, " k+i", "")]                // a key press taken out
    [InlineData(30, "s:0=0,1", "s:0=0,0.5")]   // the pilot's hold after the game let go of the stick
    [InlineData(10, "p:", "p:9")]              // the drag moved elsewhere
    public void Replay_WithOneInputChanged_ReadsDifferently(int frame, string from, string to)
    {
        var (recorded, path) = Record();
        var lines = File.ReadAllLines(path).ToList();
        int at = lines.IndexOf("input") + 1 + frame;
        Assert.Contains(from, lines[at]);
        lines[at] = lines[at].Replace(from, to);

        var replayed = Replay(RecordingReader.Parse(string.Join('\n', lines) + "\n", "changed").Frames);

        Assert.NotEqual(recorded.Lines, replayed.Lines);
    }

    private (InputLog Log, string Path) Record()
    {
        var path = Path.Combine(_folder, "run.rec");
        using var host = NewGame(out var log, out var stick);
        using (var writer = new RecordingWriter(path, _header))
        using (new InputRecorder(host, writer))
        {
            for (int f = 0; f < Frames; f++)
            {
                Feed(host, stick, f);
                GameSide(stick, f);
                host.Step(0.01f + f % 5 * 0.007f);
            }
            writer.Complete(new string('0', 64));
        }
        return (log, path);
    }

    private static InputLog Replay(IReadOnlyList<RecordedFrame> frames)
    {
        using var host = NewGame(out var log, out var stick);
        using var replayer = new InputReplayer(host, frames);
        for (int f = 0; replayer.TryNextStep(out float step); f++)
        {
            // A player's devices keep feeding; none of it may count.
            host.Input.PressKey("space");
            host.Input.SetAxis(InputState.Horizontal, -1);
            host.Input.SetPointer(new Vector2(f * 7, 3), f % 2 == 0);
            GameSide(stick, f);
            host.Step(step);
        }
        return log;
    }

    /// <summary>What devices, a script and a pilot feed in the recorded run, frame by frame.</summary>
    private static void Feed(GameHost host, VirtualJoystick stick, int f)
    {
        var input = host.Input;
        host.Interface.TryGetCenter(stick.Owner, out var stickCentre);
        host.Interface.TryGetCenter(host.Find("Button")!, out var button);
        switch (f)
        {
            case 2: input.PressKey("left shift"); input.SetAxis(InputState.Horizontal, 0.25f); break;
            case 3: input.PressKey("i"); input.ReleaseKey("i"); break;
            case 5: input.SetPointer(button, true); break;
            case 6: input.SetPointer(button, false); break;
            case 8: input.SetPointer(stickCentre, true); break;
            case >= 9 and <= 12: input.MovePointer(stickCentre + new Vector2(10 * (f - 8), -8 * (f - 8))); break;
            case 13: input.SetPointer(stickCentre, false); input.ReleaseKey("left shift"); break;
            case 15: stick.DriveTo(new Vector2(0.6f, 0.8f)); input.SetAxis("Custom axis", -0.5f); break;
            case 20: stick.DriveTo(new Vector2(-1, 0)); break;
            case 24: stick.ReleaseDrive(); input.SetAxis(InputState.Horizontal, 0); break;
            case 26: stick.DriveTo(new Vector2(0, 1)); break;
            // After the game hid and showed the stick, the pilot takes it at the same deflection again.
            case 30: stick.DriveTo(new Vector2(0, 1)); break;
        }
    }

    /// <summary>What the game itself does, in both runs: it hides the stick for a while.</summary>
    private static void GameSide(VirtualJoystick stick, int f)
    {
        if (f == 28) stick.Owner.SetActive(false);
        if (f == 29) stick.Owner.SetActive(true);
    }

    private static GameHost NewGame(out InputLog log, out VirtualJoystick stick)
    {
        InputLog? made = null;
        VirtualJoystick? madeStick = null;
        var host = Hosts.WithScene(b =>
        {
            madeStick = b.Create("Stick").AddComponent(new VirtualJoystick { AnchoredPosition = new(-400, 0), Size = new(200, 200) });
            var button = b.Create("Button").AddComponent(new Button { AnchoredPosition = new(300, 0), Size = new(200, 100) });
            made = b.Create("Log").AddComponent<InputLog>();
            button.Clicked.Add(() => made.Clicks++);
        });
        var counting = made!;
        host.Interface.JoystickMoved += _ => counting.StickEvents++;
        log = counting;
        stick = madeStick!;
        return host;
    }
}
