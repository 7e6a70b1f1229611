using System.Numerics;
using HorseSiege.Desktop.Drawing.Interface;
using HorseSiege.Desktop.Running;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Scenes;
using Raylib_cs;

namespace HorseSiege.Desktop.Input;

/// <summary>
/// Keyboard, mouse, gamepad and touch into the host's input, before each frame. Keys go in as
/// presses and releases by name; the axes and the pointer go in only when they change, so a
/// script's or the pilot's values stand until the player actually moves something.
/// Gamepad: left stick = movement axes, right stick = the aim axes (the catapult), A = "space"
/// and "pad a", B and X = "i", Y = "r", LB = "h", RB = "f", LT = "left shift", RT = "k", Start =
/// "escape", Back = "f1", the d-pad = "pad up/down/left/right"; the right mouse button is "k" too
/// (the runner's bow). Keys that stand for on-screen controls act through the interface's
/// shortcuts. The first key or gamepad button a player presses is noted in the input, so
/// on-screen controls can step aside. The window's own keys (F11 and Alt+Enter for fullscreen,
/// F12 for a screenshot) never reach the game as keys.
/// </summary>
internal sealed partial class DeviceInput
{
    private const float StickDeadZone = 0.15f;

    private static readonly (KeyboardKey Key, string Name)[] _keys = KeyNames();
    private static readonly (GamepadButton Button, string Name)[] _padButtons =
    [
        (GamepadButton.RightFaceDown, "space"),
        (GamepadButton.RightFaceDown, ControlShortcuts.PadA),
        (GamepadButton.RightFaceRight, "i"),
        (GamepadButton.RightFaceLeft, "i"),
        (GamepadButton.RightFaceUp, "r"),
        (GamepadButton.LeftTrigger1, "h"),
        (GamepadButton.RightTrigger1, "f"),
        (GamepadButton.LeftTrigger2, "left shift"),
        (GamepadButton.MiddleRight, "escape"),
        (GamepadButton.RightTrigger2, "k"),
        (GamepadButton.MiddleLeft, "f1"),
        (GamepadButton.LeftFaceUp, ControlShortcuts.PadUp),
        (GamepadButton.LeftFaceDown, ControlShortcuts.PadDown),
        (GamepadButton.LeftFaceLeft, ControlShortcuts.PadLeft),
        (GamepadButton.LeftFaceRight, ControlShortcuts.PadRight),
    ];
    private static readonly (MouseButton Button, string Name)[] _mouseKeys = [(MouseButton.Right, "k")];

    private readonly GameHost _host;
    private readonly WindowPlacement? _window;
    private float _horizontal, _vertical, _aimX, _aimY;
    private bool _keyboardNoted;
    private Vector2 _pointer = new(float.NaN);
    private bool _held;

    public DeviceInput(GameHost host, WindowPlacement? window = null)
    {
        _host = host;
        _window = window;
    }

    /// <summary>True in the frame F12 was pressed: the window loop saves a screenshot then.</summary>
    public bool ScreenshotAsked { get; private set; }

    public void Update(CanvasTransform canvas)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!_keyboardNoted && Raylib.GetKeyPressed() != 0)
            NoteKeyboard();
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            if (_window is not null)
                _window.ToggleFullscreen();
            else
                Raylib.ToggleBorderlessWindowed();
        }
        ScreenshotAsked = Raylib.IsKeyPressed(KeyboardKey.F12);
        Keys(alt);
        Typing();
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

    /// <summary>The characters typed this frame, for text fields.</summary>
    private void Typing()
    {
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
                _host.Input.TypeText(char.ConvertFromUtf32(c));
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
                NoteKeyboard();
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
        if (!Raylib.IsGamepadAvailable(0))
            return;
        float ax = DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX));
        float ay = -DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        if (ax != _aimX)
            _host.Input.SetAxis(StickKeys.AimHorizontal, _aimX = ax);
        if (ay != _aimY)
            _host.Input.SetAxis(StickKeys.AimVertical, _aimY = ay);
    }

    private void NoteKeyboard()
    {
        if (_keyboardNoted)
            return;
        _keyboardNoted = true;
        _host.Input.NoteKeyboard();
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

    private static float Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    private static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0 : v;
}
