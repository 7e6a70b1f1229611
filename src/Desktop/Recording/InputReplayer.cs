using System.Numerics;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Recording;

/// <summary>
/// Plays a recording's input back into a host: as each frame latches, whatever the devices fed
/// is dropped and the recorded keys, axes, pointer, stick holds, canvas and keyboard take its
/// place, so a replay in a window cannot be steered and lays the interface out as it was. The loop takes each frame's step from <see cref="TryNextStep"/>.
/// </summary>
public sealed class InputReplayer : IDisposable
{
    private readonly GameHost _host;
    private readonly IReadOnlyList<RecordedFrame> _frames;
    private readonly List<(string Axis, float Value)> _axes = new();
    private readonly List<VirtualJoystick> _sticks = new();
    private RecordedFrame.PointerSample _pointer;
    private Vector2 _canvas = new(InterfaceSystem.CanvasWidth, InterfaceSystem.CanvasHeight);
    private readonly IDisposable _stage;
    private bool _attached;

    public InputReplayer(GameHost host, IReadOnlyList<RecordedFrame> frames)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _frames = frames ?? throw new ArgumentNullException(nameof(frames));
        _stage = _host.Stages.Add(FrameStage.Tapes, "input replayer", () => OnLatching(_host.Input));
        _attached = true;
    }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Frames the recording holds.</summary>
    public int FrameCount => _frames.Count;

    /// <summary>True once every recorded frame has been played.</summary>
    public bool Finished => FramesPlayed >= _frames.Count;

    /// <summary>
    /// The first frame whose recorded stick hold found no such stick: the replay went its own
    /// way there (a different game version, or a recording edited by hand). −1 while none has.
    /// </summary>
    public int FirstStrayFrame { get; private set; } = -1;

    /// <summary>The recorded step of the next frame; false when the recording has no more.</summary>
    public bool TryNextStep(out float step)
    {
        if (Finished)
        {
            step = 0;
            return false;
        }
        step = _frames[FramesPlayed].Step;
        return true;
    }

    public void Dispose()
    {
        if (!_attached)
            return;
        _attached = false;
        _stage.Dispose();
    }

    private void OnLatching(InputState input)
    {
        input.ClearPending();
        if (Finished)
        {
            input.SetPendingPointer(_pointer.Position, _pointer.Held, false, false);
            _host.Interface.SetCanvasSize(_canvas);
            return;
        }
        var frame = _frames[FramesPlayed++];
        if (frame.Canvas is { } canvas)
            _canvas = canvas;
        _host.Interface.SetCanvasSize(_canvas);
        if (frame.KeyboardSeen)
            input.NoteKeyboard();
        for (int i = 0; i < frame.Keys.Count; i++)
        {
            var (key, down) = frame.Keys[i];
            if (down) input.PressKey(key);
            else input.ReleaseKey(key);
        }
        ApplyAxes(input, frame.Axes);
        var p = frame.Pointer ?? _pointer with { WentDown = false, WentUp = false };
        _pointer = p;
        input.SetPendingPointer(p.Position, p.Held, p.WentDown, p.WentUp);
        if (frame.Sticks.Count > 0)
            ApplySticks(frame.Sticks);
    }

    /// <summary>
    /// Brings the axis table up to date and feeds all of it, so a device's value never stands
    /// (the latch has just dropped every feed). The reader lets a recording name at most
    /// <see cref="RecordingFormat.MaxAxes"/> axes, so this stays a few calls a frame.
    /// </summary>
    private void ApplyAxes(InputState input, IReadOnlyList<(string Axis, float Value)> changes)
    {
        for (int i = 0; i < changes.Count; i++)
        {
            var (name, value) = changes[i];
            int at = _axes.Count - 1;
            while (at >= 0 && !string.Equals(_axes[at].Axis, name, StringComparison.OrdinalIgnoreCase))
                at--;
            if (at < 0)
                _axes.Add((name, value));
            else
                _axes[at] = (name, value);
        }
        for (int i = 0; i < _axes.Count; i++)
            input.SetAxis(_axes[i].Axis, _axes[i].Value);
    }

    private void ApplySticks(IReadOnlyList<RecordedFrame.StickDrive> drives)
    {
        Sticks.Collect(_host, _sticks);
        for (int i = 0; i < drives.Count; i++)
        {
            var d = drives[i];
            if (d.Index >= _sticks.Count)
            {
                if (FirstStrayFrame < 0)
                {
                    FirstStrayFrame = FramesPlayed;
                    _host.Log.Write($"Replay: frame {FramesPlayed} holds stick {d.Index}, but the scene has {_sticks.Count}; the replay has gone its own way.");
                }
                continue;
            }
            if (d.Driven)
                _sticks[d.Index].DriveTo(d.Deflection);
            else
                _sticks[d.Index].ReleaseDrive();
        }
    }
}
