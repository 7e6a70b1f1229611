using System.Numerics;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Recording;

/// <summary>
/// Records a run's input where the host consumes it, as each frame latches: by then the
/// devices, the script and the autoplay pilot have all fed theirs. Each frame's line holds the
/// step and what changed: keys, axis values, the pointer, the sticks a script or pilot took
/// hold of, the interface canvas (the window's shape lays the interface out) and the first use
/// of a player's keyboard. Stick holds are compared with the sticks as the frame before left them, so a
/// stick the game let go (hidden) and the pilot takes again is recorded too.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private const long NotRecorded = long.MinValue;

    private readonly GameHost _host;
    private readonly RecordingWriter _writer;
    private readonly List<(string Axis, float Value)> _axes = new();
    // The bits of each axis's last recorded value; a name not yet recorded has none.
    private readonly Dictionary<string, long> _lastAxes = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _axisNames = new();
    private readonly List<RecordedFrame.StickDrive> _drives = new();
    private readonly List<VirtualJoystick> _sticks = new();
    private readonly List<(VirtualJoystick Stick, bool Driven, Vector2 Deflection)> _sticksBefore = new();
    private RecordedFrame.PointerSample _lastPointer;
    // Version 1 recordings knew only this canvas; a run that never changes it records none.
    private Vector2 _lastCanvas = new(InterfaceSystem.CanvasWidth, InterfaceSystem.CanvasHeight);
    private readonly IDisposable[] _stages;
    private bool _attached;

    /// <summary>Starts recording <paramref name="host"/>'s frames into <paramref name="writer"/>; the scene should be loaded.</summary>
    public InputRecorder(GameHost host, RecordingWriter writer)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _writer = writer ?? throw new ArgumentNullException(nameof(writer));
        NoteSticks();
        _stages =
        [
            _host.Stages.Add(FrameStage.Tapes, "input recorder", () => OnLatching(_host.Input)),
            _host.Stages.Add(FrameStage.FrameEnd, "input recorder's sticks", NoteSticks),
        ];
        _attached = true;
    }

    /// <summary>Why the recording stopped before the run ended; null while it goes on.</summary>
    public string? Failure { get; private set; }

    public void Dispose()
    {
        if (!_attached)
            return;
        _attached = false;
        foreach (var stage in _stages)
            stage.Dispose();
    }

    private void OnLatching(InputState input)
    {
        if (!CollectAxes(input))
        {
            // The reader refuses such a file, so the recording ends where it could still be replayed.
            Stop($"the recording stopped at frame {_host.Time.Frame}: the run named more than {RecordingFormat.MaxAxes} axes");
            return;
        }
        var pointer = new RecordedFrame.PointerSample(input.PointerPositionNext, input.PointerHeldNext, input.PointerDownPending, input.PointerUpPending);
        bool pointerChanged = pointer.WentDown || pointer.WentUp || pointer.Held != _lastPointer.Held || !SameBits(pointer.Position, _lastPointer.Position);
        _lastPointer = pointer;
        CollectDrives();
        var canvas = _host.Interface.PendingCanvasSize;
        Vector2? canvasChange = SameBits(canvas, _lastCanvas) ? null : canvas;
        _lastCanvas = canvas;
        try
        {
            _writer.WriteFrame(_host.Time.RealDelta, input.PendingKeys, _axes, pointerChanged ? pointer : null, _drives,
                canvasChange, input.KeyboardNotedPending);
        }
        catch (IOException e)
        {
            // A full disk ends the recording, not the game; the frames so far stay in the partial file.
            Stop($"the recording stopped at frame {_host.Time.Frame}: {e.Message}");
        }
    }

    private void Stop(string failure)
    {
        Failure = failure;
        _host.Log.Write($"Recording '{_writer.Path}': {Failure}.");
        Dispose();
    }

    /// <summary>The axis values that changed since the last frame; false once more axes are named than a recording may hold.</summary>
    private bool CollectAxes(InputState input)
    {
        _axes.Clear();
        var feeds = input.AxisFeeds;
        // Names only ever join, so a new one shows as a larger count; only then is the table walked.
        if (feeds.Count != _axisNames.Count)
        {
            foreach (var name in feeds.Keys)
                if (!_lastAxes.ContainsKey(name))
                {
                    if (_axisNames.Count == RecordingFormat.MaxAxes)
                        return false;
                    _axisNames.Add(name);
                    _lastAxes[name] = NotRecorded;
                }
        }
        for (int i = 0; i < _axisNames.Count; i++)
        {
            var name = _axisNames[i];
            if (!feeds.TryGetValue(name, out float value))
                continue;
            long bits = BitConverter.SingleToInt32Bits(value);
            if (bits == _lastAxes[name])
                continue;
            _lastAxes[name] = bits;
            _axes.Add((name, value));
        }
        return true;
    }

    private void CollectDrives()
    {
        _drives.Clear();
        Sticks.Collect(_host, _sticks);
        for (int i = 0; i < _sticks.Count; i++)
        {
            var stick = _sticks[i];
            var (wasDriven, was) = Before(stick);
            bool driven = stick.IsDriven;
            var now = stick.DriveDeflection;
            if (driven && (!wasDriven || !SameBits(now, was)))
                _drives.Add(new RecordedFrame.StickDrive(i, true, now));
            else if (!driven && wasDriven)
                _drives.Add(new RecordedFrame.StickDrive(i, false, Vector2.Zero));
        }
    }

    private (bool Driven, Vector2 Deflection) Before(VirtualJoystick stick)
    {
        for (int i = 0; i < _sticksBefore.Count; i++)
            if (ReferenceEquals(_sticksBefore[i].Stick, stick))
                return (_sticksBefore[i].Driven, _sticksBefore[i].Deflection);
        return (false, Vector2.Zero);
    }

    private void NoteSticks()
    {
        Sticks.Collect(_host, _sticks);
        _sticksBefore.Clear();
        for (int i = 0; i < _sticks.Count; i++)
            _sticksBefore.Add((_sticks[i], _sticks[i].IsDriven, _sticks[i].DriveDeflection));
    }

    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);
}
