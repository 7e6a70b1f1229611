/*
 * Builds one line of text a frame from the input, the clock, the two counters and each joystick in
 * the host, and adds it to Lines. The counters are only printed here, so whoever attaches the log
 * has to raise them from the button's and the stick's events.
 */
using System.Globalization;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Support;

/// <summary>Writes down, every frame, everything a behaviour can read of the input, the sticks and a button's clicks.</summary>
internal sealed class InputLog : Behaviour
{
    private static readonly string[] _keys = ["i", "space", "left shift"];

    public List<string> Lines { get; } = new();

    public int Clicks { get; set; }

    public int StickEvents { get; set; }

    protected override void OnFrame()
    {
        var i = Input;
        // The invariant culture keeps the decimal point the same on any machine, and R writes a
        // float so that it reads back unchanged, so even the smallest difference shows.
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{Time.Frame} dt={Time.RealDelta:R} h={i.GetAxis("Horizontal"):R} v={i.GetAxis("Vertical"):R} c={i.GetAxis("Custom axis"):R} "
            + $"p={i.PointerPosition.X:R},{i.PointerPosition.Y:R} held={i.PointerHeld} down={i.PointerDown} up={i.PointerUp} clicks={Clicks} stickEvents={StickEvents}");
        foreach (var key in _keys)
            line += $" [{key}:{i.GetKey(key)}/{i.GetKeyDown(key)}/{i.GetKeyUp(key)}]";
        foreach (var o in Host.Objects)
            if (o.GetComponent<VirtualJoystick>() is { } stick)
                line += string.Create(CultureInfo.InvariantCulture, $" stick={stick.Deflection.X:R},{stick.Deflection.Y:R},{stick.IsDragged}");
        Lines.Add(line);
    }
}
