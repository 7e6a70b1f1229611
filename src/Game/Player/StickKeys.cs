using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// Keys for an on-screen stick, so it works with its picture concealed: two keys turn the way
/// the stick points a little at a time (the catapult's Q and E), and a second pair of axes (a
/// gamepad's right stick) points it directly. While neither is used the stick is let go.
/// </summary>
public sealed class StickKeys : Behaviour
{
    /// <summary>Names of the axes a gamepad's right stick comes in under.</summary>
    public const string AimHorizontal = "Aim Horizontal";
    public const string AimVertical = "Aim Vertical";

    public VirtualJoystick? stick;

    /// <summary>What the stick turns: a key turn starts from where it faces now.</summary>
    public Transform? turned;

    /// <summary>Found by this name when the level starts, if <see cref="turned"/> is not set (it may be built later).</summary>
    public string? turnedName;

    /// <summary>The stick's angle minus the heading it gives (the catapult faces 45° left of the stick).</summary>
    public float headingOffset = 45;

    public string turnLeftKey = "q";
    public string turnRightKey = "e";
    public float degreesPerSecond = 70;
    public float deadZone = 0.3f;

    private bool _driving;
    private float _angle;

    protected override void OnStart()
    {
        if (turned is null && turnedName is not null)
            turned = Find(turnedName)?.Transform;
    }

    protected override void OnFrame()
    {
        if (stick is null)
            return;
        var aim = new Vector2(Input.GetAxis(AimHorizontal), Input.GetAxis(AimVertical));
        int turn = (Input.GetKey(turnRightKey) ? 1 : 0) - (Input.GetKey(turnLeftKey) ? 1 : 0);
        if (aim.Length() >= deadZone)
        {
            _angle = VirtualJoystick.AngleOf(aim);
            Drive();
        }
        else if (turn != 0)
        {
            if (!_driving)
                _angle = Heading() + headingOffset;
            _angle += turn * degreesPerSecond * Time.Delta;
            Drive();
        }
        else if (_driving)
        {
            _driving = false;
            stick.ReleaseDrive();
        }
    }

    protected override void OnDisabled() => _driving = false;

    private void Drive()
    {
        float radians = _angle / VirtualJoystick.DegreesPerRadian;
        stick!.DriveTo(new Vector2(MathF.Sin(radians), MathF.Cos(radians)));
        _driving = true;
    }

    private float Heading()
    {
        if (turned is null)
            return _angle - headingOffset;
        var forward = turned.Forward;
        return MathF.Atan2(forward.X, forward.Z) * VirtualJoystick.DegreesPerRadian;
    }
}
