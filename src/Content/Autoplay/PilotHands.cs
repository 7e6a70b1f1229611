using System.Numerics;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Autoplay;

/// <summary>
/// The input one pilot holds: keys it pressed, the pointer it put down, the movement axes it
/// set, the on-screen sticks it pushes. Everything can be let go at once, so nothing stays
/// held once the pilot stops.
/// </summary>
internal sealed class PilotHands
{
    // Keys and sticks the pilot works at once; its lists start this big so playing grows none.
    private const int Room = 8;
    private readonly HashSet<string> _held = new(Room, StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _tapped = new(Room);
    private readonly List<string> _justReleased = new(Room);
    private readonly List<VirtualJoystick> _sticks = new(Room);
    private bool _pointerHeld;
    private bool _clicking;
    private Vector2 _pointerAt;
    private bool _axesSet;

    public bool PointerHeld => _pointerHeld;

    /// <summary>Presses or releases a key, only when that changes something.</summary>
    public void Key(GameHost host, string key, bool down)
    {
        if (down && _held.Add(key))
            host.Input.PressKey(key);
        else if (!down && _held.Remove(key))
            host.Input.ReleaseKey(key);
    }

    /// <summary>
    /// Presses a key now and lets it go at the next feed (see <see cref="Settle"/>); a key let go
    /// at this feed waits for the next, so that every tap shows as a new press.
    /// </summary>
    public void Tap(GameHost host, string key)
    {
        if (_held.Contains(key) || WasJustReleased(key))
            return;
        Key(host, key, true);
        _tapped.Add(key);
    }

    private bool WasJustReleased(string key)
    {
        for (int i = 0; i < _justReleased.Count; i++)
            if (string.Equals(_justReleased[i], key, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    /// <summary>Releases the keys tapped and the click made at the last feed; call at the start of every feed.</summary>
    public void Settle(GameHost host)
    {
        if (_clicking)
        {
            _clicking = false;
            PointerUp(host, _pointerAt);
        }
        _justReleased.Clear();
        for (int i = 0; i < _tapped.Count; i++)
        {
            Key(host, _tapped[i], false);
            _justReleased.Add(_tapped[i]);
        }
        _tapped.Clear();
    }

    public void Axes(GameHost host, float horizontal, float vertical)
    {
        host.Input.SetAxis(InputState.Horizontal, horizontal);
        host.Input.SetAxis(InputState.Vertical, vertical);
        _axesSet = true;
    }

    public void PointerDown(GameHost host, Vector2 at)
    {
        host.Input.SetPointer(at, true);
        _pointerHeld = true;
        _pointerAt = at;
    }

    public void PointerUp(GameHost host, Vector2 at)
    {
        host.Input.SetPointer(at, false);
        _pointerHeld = false;
    }

    /// <summary>Lets go of the pointer where it was put down, if it is held.</summary>
    public void LetGoOfPointer(GameHost host)
    {
        if (_pointerHeld)
            PointerUp(host, _pointerAt);
    }

    /// <summary>Presses the pointer on a control now and lets go at the next feed: a click.</summary>
    public void Click(GameHost host, UiElement control)
    {
        PointerDown(host, control.ScreenRect.Center);
        _clicking = true;
    }

    /// <summary>Holds an on-screen stick at a deflection, as a thumb on it would.</summary>
    public void Stick(VirtualJoystick stick, Vector2 deflection)
    {
        stick.DriveTo(deflection);
        if (!_sticks.Contains(stick))
            _sticks.Add(stick);
    }

    /// <summary>Lets go of a stick the pilot held.</summary>
    public void ReleaseStick(VirtualJoystick stick)
    {
        stick.ReleaseDrive();
        _sticks.Remove(stick);
    }

    /// <summary>Lets go of every key, the pointer, the sticks and the axes.</summary>
    public void ReleaseAll(GameHost host)
    {
        foreach (var stick in _sticks)
            if (!stick.IsRemoved)
                stick.ReleaseDrive();
        _sticks.Clear();
        _clicking = false;
        foreach (var key in _held)
            host.Input.ReleaseKey(key);
        _held.Clear();
        _tapped.Clear();
        _justReleased.Clear();
        if (_pointerHeld)
            PointerUp(host, _pointerAt);
        if (_axesSet)
        {
            host.Input.SetAxis(InputState.Horizontal, 0);
            host.Input.SetAxis(InputState.Vertical, 0);
            _axesSet = false;
        }
    }
}
