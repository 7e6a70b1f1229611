using System.Numerics;

namespace HorseSiege.Desktop.Scripting;

/// <summary>
/// Plays a script into a game, one frame at a time: before each frame the loop calls
/// <see cref="BeforeFrame"/>, which carries out commands until one of them has to wait for
/// frames. The same runner serves the window and headless runs.
/// </summary>
public sealed partial class ScriptRunner
{
    // Floating-point sums of frame steps land a hair off the wait's length.
    private const float WaitTolerance = 1e-4f;

    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly IScriptTarget _target;
    private readonly string _source;
    private int _next;
    private int _waitFrames;
    private float _waitSeconds;
    private bool _releasePending;
    private ScriptCommand? _until;
    private int _untilFrames;
    private Vector2 _releaseAt;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, IScriptTarget target, string source)
    {
        _commands = commands;
        _target = target;
        _source = source;
    }

    /// <summary>True once a <c>quit</c> command ran.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True once every command ran and the last one's frames have passed.</summary>
    public bool Finished => QuitRequested || (_next >= _commands.Count && _waitFrames == 0 && _waitSeconds <= WaitTolerance && !_releasePending && _until is null);

    /// <summary>Number of the line being carried out or waited on, 0 before the first.</summary>
    public int CurrentLine => _next > 0 ? _commands[_next - 1].Line : 0;

    /// <summary>
    /// Carries out the commands due before a frame of <paramref name="delta"/> seconds; throws
    /// <see cref="ScriptException"/> for a command that cannot be carried out.
    /// </summary>
    public void BeforeFrame(float delta)
    {
        while (!QuitRequested)
        {
            if (_waitFrames > 0)
            {
                _waitFrames--;
                return;
            }
            if (_waitSeconds > WaitTolerance)
            {
                _waitSeconds -= delta;
                return;
            }
            _waitSeconds = 0;
            if (_releasePending)
            {
                // Second half of a click: release where the press was, then one more frame.
                _releasePending = false;
                _target.Host.Input.SetPointer(_releaseAt, false);
                _waitFrames = 1;
                continue;
            }
            if (_until is { } until)
            {
                if (AnyActive(until.Text))
                {
                    _until = null;
                    continue;
                }
                if (_untilFrames >= until.Number)
                    throw Fail(until, $"no active object named '{until.Text}' within {until.Number} frames");
                _untilFrames++;
                return;
            }
            if (_next >= _commands.Count)
                return;
            Execute(_commands[_next++]);
        }
    }

    private void Execute(ScriptCommand c)
    {
        var input = _target.Host.Input;
        switch (c.Kind)
        {
            case ScriptCommandKind.Wait: _waitSeconds = c.Number; break;
            case ScriptCommandKind.Frames: _waitFrames = (int)c.Number; break;
            case ScriptCommandKind.Until: (_until, _untilFrames) = (c, 0); break;
            case ScriptCommandKind.KeyDown: input.PressKey(c.Text); break;
            case ScriptCommandKind.KeyUp: input.ReleaseKey(c.Text); break;
            case ScriptCommandKind.Axis: input.SetAxis(c.Text, c.Number); break;
            case ScriptCommandKind.Click: Click(c); break;
            case ScriptCommandKind.PointerDown: input.SetPointer(CentreOf(c), true); break;
            case ScriptCommandKind.PointerUp: input.SetPointer(CentreOf(c), false); break;
            case ScriptCommandKind.Stick: DriveStick(c); break;
            case ScriptCommandKind.StickEnd: ReleaseStick(c); break;
            case ScriptCommandKind.AutoplayOn: _target.SetAutoplay(true); break;
            case ScriptCommandKind.AutoplayOff: _target.SetAutoplay(false); break;
            case ScriptCommandKind.Dump: _target.Dump(c.Text); break;
            case ScriptCommandKind.Screenshot: Screenshot(c); break;
            case ScriptCommandKind.Quit: QuitRequested = true; break;
        }
    }

    /// <summary>Press at the control's centre, a frame, release, a frame: hit testing decides what reacts.</summary>
    private void Click(ScriptCommand c)
    {
        var at = CentreOf(c);
        _target.Host.Input.SetPointer(at, true);
        _releaseAt = at;
        _releasePending = true;
        _waitFrames = 1;
    }

    /// <summary>The picture is of the coming frame, so that frame runs before any later command.</summary>
    private void Screenshot(ScriptCommand c)
    {
        _target.Screenshot(c.Text);
        _waitFrames = 1;
    }

    private ScriptException Fail(ScriptCommand c, string problem) => new(_source, c.Line, problem);
}
