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

    public VirtualJoystick? Stick;

    /// <summary>What the stick turns: a key turn starts from where it faces now.</summary>
    public Transform? Turned;

    /// <summary>Found by this name when the level starts, if <see cref="Turned"/> is not set (it may be built later).</summary>
    public string? TurnedName;

    /// <summary>The stick's angle minus the heading it gives (the catapult faces 45° left of the stick).</summary>
    public float HeadingOffset = 45;

    public string TurnLeftKey = "q";
    public string TurnRightKey = "e";
    public float DegreesPerSecond = 70;
    public float DeadZone = 0.3f;

    private bool _driving;
    private float _angle;

    protected override void OnStart()
    {
        if (Turned is null && TurnedName is not null)
            Turned = Find(TurnedName)?.Transform;
    }

    protected override void OnFrame()
    {
        if (Stick is null)
            return;
        var aim = new Vector2(Input.GetAxis(AimHorizontal), Input.GetAxis(AimVertical));
        int turn = (Input.GetKey(TurnRightKey) ? 1 : 0) - (Input.GetKey(TurnLeftKey) ? 1 : 0);
        if (aim.Length() >= DeadZone)
        {
            _angle = VirtualJoystick.AngleOf(aim);
            Drive();
        }
        else if (turn != 0)
        {
            if (!_driving)
                _angle = Heading() + HeadingOffset;
            _angle += turn * DegreesPerSecond * Time.Delta;
            Drive();
        }
        else if (_driving)
        {
            _driving = false;
            Stick.ReleaseDrive();
        }
    }

    protected override void OnDisabled() => _driving = false;

    private void Drive()
    {
        float radians = _angle / VirtualJoystick.DegreesPerRadian;
        Stick!.DriveTo(new Vector2(MathF.Sin(radians), MathF.Cos(radians)));
        _driving = true;
    }

    private float Heading()
    {
        if (Turned is null)
            return _angle - HeadingOffset;
        var forward = Turned.Forward;
        return MathF.Atan2(forward.X, forward.Z) * VirtualJoystick.DegreesPerRadian;
    }
}
