using System.Numerics;
using HorseSiege.Desktop.Drawing.Interface;
using HorseSiege.Desktop.Running;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Scenes;
using Raylib_cs;

namespace HorseSiege.Desktop.Input;

/// <summary>
/// Keyboard, mouse, gamepad and touch into the host's input, before each frame. Keys and
/// gamepad buttons go in through the <see cref="KeyRouter"/>, which presses the game's input
/// names for the keys and buttons the player chose in the settings (by default W A S D ride,
/// Left Shift gallops, Space jumps, I attacks, K shoots, R rears, H sounds the horn, Q and E
/// turn the catapult, F throws; on the gamepad LT, A, B, RT, Y, LB and RB); the axes and the
/// pointer go in only when they change, so a script's or the pilot's values stand until the
/// player actually moves something. Fixed: the left stick and the arrow keys ride, the right
/// stick aims the catapult, A also presses the focused control, Start stands for Esc, Back for
/// F1, the d-pad moves the focus, the right mouse button shoots. Keys that stand for on-screen
/// controls act through the interface's shortcuts. The first key or gamepad button a player
/// presses is noted in the input, so on-screen controls can step aside. The window's own keys
/// (F11 and Alt+Enter for fullscreen, F12 for a screenshot) never reach the game as keys.
/// </summary>
internal sealed partial class DeviceInput
{
    private const float StickDeadZone = 0.15f;

    private static readonly (KeyboardKey Key, string Name)[] _keys = KeyNames();
    private static readonly (GamepadButton Button, string Name)[] _padButtons = PadNames();
    private static readonly Dictionary<string, KeyboardKey> _keyByName = _keys.ToDictionary(k => k.Name, k => k.Key);
    private static readonly Dictionary<string, GamepadButton> _padByName = _padButtons.ToDictionary(p => p.Name, p => p.Button);
    private static readonly Func<string, bool> _keyHeld = name => _keyByName.TryGetValue(name, out var key) && Raylib.IsKeyDown(key);
    private static readonly Func<string, bool> _padHeld = name =>
        Raylib.IsGamepadAvailable(0) && _padByName.TryGetValue(name, out var button) && Raylib.IsGamepadButtonDown(0, button);

    private readonly GameHost _host;
    private readonly KeyRouter _router;
    private readonly WindowPlacement? _window;
    private float _horizontal, _vertical, _aimX, _aimY;
    private bool _keyboardNoted;
    private Vector2 _pointer = new(float.NaN);
    private bool _held;

    public DeviceInput(GameHost host, WindowPlacement? window = null)
    {
        _host = host;
        _router = new KeyRouter(host);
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
        foreach (var (key, name) in _keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                if (key == KeyboardKey.Enter && alt)
                    continue;
                _router.KeyDown(name);
            }
            if (Raylib.IsKeyReleased(key))
                _router.KeyUp(name);
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Right))
            _router.MouseRightDown();
        if (Raylib.IsMouseButtonReleased(MouseButton.Right))
            _router.MouseRightUp();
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
        foreach (var (button, name) in _padButtons)
        {
            if (Raylib.IsGamepadButtonPressed(0, button))
            {
                _router.PadDown(name);
                NoteKeyboard();
            }
            if (Raylib.IsGamepadButtonReleased(0, button))
                _router.PadUp(name);
        }
    }

    private void Axes()
    {
        var (h, v) = _router.Movement(_keyHeld, _padHeld);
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

    private static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0 : v;
}
