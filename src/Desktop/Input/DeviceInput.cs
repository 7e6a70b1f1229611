using System.Numerics;
using HorseSiege.Desktop.Drawing;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using Raylib_cs;

namespace HorseSiege.Desktop.Input;

/// <summary>
/// Keyboard, mouse, gamepad and touch into the host's input, before each frame. Keys go in as
/// presses and releases by name; the axes and the pointer go in only when they change, so a
/// script's or the pilot's values stand until the player actually moves something.
/// Gamepad: left stick = movement axes, A = "space", B and X = "i", right trigger = "k", Start = "escape".
/// The right mouse button is "k" too (the runner's bow).
/// </summary>
internal sealed partial class DeviceInput
{
    private const float StickDeadZone = 0.15f;
    private const string PauseButtonName = "PauseButton";

    private static readonly (KeyboardKey Key, string Name)[] _keys = KeyNames();
    private static readonly (GamepadButton Button, string Name)[] _padButtons =
    [
        (GamepadButton.RightFaceDown, "space"),
        (GamepadButton.RightFaceRight, "i"),
        (GamepadButton.RightFaceLeft, "i"),
        (GamepadButton.MiddleRight, "escape"),
        (GamepadButton.RightTrigger2, "k"),
    ];
    private static readonly (MouseButton Button, string Name)[] _mouseKeys = [(MouseButton.Right, "k")];

    private readonly GameHost _host;
    private float _horizontal, _vertical;
    private Vector2 _pointer = new(float.NaN);
    private bool _held;

    public DeviceInput(GameHost host) => _host = host;

    public void Update(CanvasTransform canvas)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
        Keys(alt);
        PadButtons();
        Axes();
        Pointer(canvas);
    }

    private void Keys(bool alt)
    {
        var input = _host.Input;
        foreach (var (key, name) in _keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                if (key == KeyboardKey.Enter && alt)
                    continue;
                input.PressKey(name);
                if (key == KeyboardKey.Escape)
                    PressPauseButton();
            }
            if (Raylib.IsKeyReleased(key))
                input.ReleaseKey(name);
        }
        foreach (var (button, name) in _mouseKeys)
        {
            if (Raylib.IsMouseButtonPressed(button))
                input.PressKey(name);
            if (Raylib.IsMouseButtonReleased(button))
                input.ReleaseKey(name);
        }
    }

    private void PadButtons()
    {
        if (!Raylib.IsGamepadAvailable(0))
            return;
        var input = _host.Input;
        foreach (var (button, name) in _padButtons)
        {
            if (Raylib.IsGamepadButtonPressed(0, button))
            {
                input.PressKey(name);
                if (name == "escape")
                    PressPauseButton();
            }
            if (Raylib.IsGamepadButtonReleased(0, button))
                input.ReleaseKey(name);
        }
    }

    private void Axes()
    {
        float h = Held(KeyboardKey.D, KeyboardKey.Right) - Held(KeyboardKey.A, KeyboardKey.Left);
        float v = Held(KeyboardKey.W, KeyboardKey.Up) - Held(KeyboardKey.S, KeyboardKey.Down);
        if (Raylib.IsGamepadAvailable(0))
        {
            h += DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            v -= DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        }
        h = Math.Clamp(h, -1f, 1f);
        v = Math.Clamp(v, -1f, 1f);
        if (h != _horizontal)
            _host.Input.SetAxis(InputState.Horizontal, _horizontal = h);
        if (v != _vertical)
            _host.Input.SetAxis(InputState.Vertical, _vertical = v);
    }

    private void Pointer(CanvasTransform canvas)
    {
        bool touch = Raylib.GetTouchPointCount() > 0;
        var window = touch ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool held = touch || Raylib.IsMouseButtonDown(MouseButton.Left);
        var point = canvas.ToCanvas(window);
        if (point == _pointer && held == _held)
            return;
        _pointer = point;
        _held = held;
        _host.Input.SetPointer(point, held);
    }

    /// <summary>Esc does what the on-screen pause button does, when one is showing and can be pressed.</summary>
    private void PressPauseButton()
    {
        var button = _host.Find(PauseButtonName)?.GetComponent<Button>();
        if (button is null || !button.IsVisible || !button.Interactable)
            return;
        var actions = button.Clicked;
        for (int i = 0; i < actions.Count; i++)
        {
            try { actions[i]?.Invoke(); }
            catch (Exception e) { _host.Log.Write($"Error in the pause button's click action: {e.GetType().Name}: {e.Message}"); }
        }
    }

    private static float Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    private static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0 : v;
}
