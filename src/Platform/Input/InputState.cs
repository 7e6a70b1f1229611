using System.Numerics;

namespace HorseSiege.Platform.Input;

/// <summary>
/// The input of one frame: named axes, keys by name and the primary pointer. A backend (the
/// desktop program, a script, a test, the autoplay pilot) feeds it between frames; the host
/// latches it at the start of each frame so that every behaviour sees the same state.
/// </summary>
public sealed partial class InputState
{
    // Room for the keys a player holds at once, so the first presses of a level grow no table.
    private const int KeyRoom = 16;
    private readonly HashSet<string> _held = new(KeyRoom, StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _down = new(KeyRoom, StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _up = new(KeyRoom, StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Key, bool Down)> _queued = new(KeyRoom);
    private readonly Dictionary<string, float> _axisFeeds = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, float> _stickAxes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, float> _axes = new(StringComparer.OrdinalIgnoreCase);
    private readonly System.Text.StringBuilder _typedNext = new();
    private bool _pointerHeldNext;
    private bool _keyboardNext;
    private int _pointerDownQueued, _pointerUpQueued;

    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    // ---- what behaviours read ----

    /// <summary>Axis value in −1..1: keyboard, gamepad or set value, plus the on-screen stick.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(string name) => _held.Contains(name);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(string name) => _down.Contains(name);

    /// <summary>True in the frame the key went up.</summary>
    public bool GetKeyUp(string name) => _up.Contains(name);

    /// <summary>Characters typed since the last frame, for text fields ("" when none).</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>
    /// True from the frame a player's keyboard or gamepad was first used in this run (fed by
    /// the device layer; scripts and pilots do not set it): on-screen controls can step aside.
    /// </summary>
    public bool KeyboardSeen { get; private set; }

    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in reference-canvas pixels (1280×720, origin top left).</summary>
    public Vector2 PointerPosition { get; private set; }

    // ---- what backends write ----

    /// <summary>Queues a key press; it shows as down in the next frame.</summary>
    public void PressKey(string name) => _queued.Add((name, true));

    /// <summary>Queues a key release; it shows as up in the next frame.</summary>
    public void ReleaseKey(string name) => _queued.Add((name, false));

    /// <summary>Notes that a player's keyboard or gamepad was used; it shows in <see cref="KeyboardSeen"/> from the next frame.</summary>
    public void NoteKeyboard() => _keyboardNext = true;

    /// <summary>Queues typed characters; they show in <see cref="TypedText"/> in the next frame.</summary>
    public void TypeText(string text) => _typedNext.Append(text);

    /// <summary>Sets an axis from a device or script, −1..1 (0 clears it).</summary>
    public void SetAxis(string name, float value) => _axisFeeds[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Sets the part of an axis that the on-screen stick contributes.</summary>
    public void SetStickAxis(string name, float value) => _stickAxes[name] = Math.Clamp(value, -1f, 1f);

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPositionNext = position;
        if (held && !_pointerHeldNext) _pointerDownQueued++;
        if (!held && _pointerHeldNext) _pointerUpQueued++;
        _pointerHeldNext = held;
    }

    public void MovePointer(Vector2 position) => PointerPositionNext = position;

    /// <summary>
    /// Recomputes the axes from the device feeds and the on-screen stick; the host calls it
    /// again after the interface has handled the pointer, so a stick drag counts this frame.
    /// </summary>
    internal void LatchAxes()
    {
        _axes.Clear();
        foreach (var (name, v) in _axisFeeds)
            _axes[name] = v;
        foreach (var (name, v) in _stickAxes)
            _axes[name] = Math.Clamp((_axes.TryGetValue(name, out var a) ? a : 0) + v, -1f, 1f);
    }

    /// <summary>Latches everything queued since the last frame.</summary>
    internal void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        foreach (var (key, down) in _queued)
        {
            if (down)
            {
                if (_held.Add(key)) _down.Add(key);
            }
            else if (_held.Remove(key))
            {
                _up.Add(key);
            }
        }
        _queued.Clear();
        KeyboardSeen |= _keyboardNext;
        TypedText = _typedNext.Length == 0 ? "" : _typedNext.ToString();
        _typedNext.Clear();

        LatchAxes();

        PointerDown = _pointerDownQueued > 0;
        PointerUp = _pointerUpQueued > 0;
        _pointerDownQueued = _pointerUpQueued = 0;
        PointerHeld = _pointerHeldNext;
        PointerPosition = PointerPositionNext;
    }
}
