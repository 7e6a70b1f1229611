using System.Numerics;
using HorseSiege.Platform.Input;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// An on-screen stick. A press inside it starts a drag; while held it reports every frame
/// through <see cref="InterfaceSystem.JoystickMoved"/> and, when asked, feeds the movement axes;
/// the release zeroes them and reports the end once. Scripts push it with <see cref="DriveTo"/>.
/// </summary>
public sealed class VirtualJoystick : UiElement
{
    /// <summary>Degrees in a radian, as the game's stick-angle handlers expect it.</summary>
    public const float DegreesPerRadian = 57.29578f;

    private const float DefaultRadius = 90;
    private bool _pointerDrag;
    private bool _driven;
    private bool _moving;
    private bool _radiusWarned;
    private Vector2 _drive;

    /// <summary>Pointer distance in pixels that deflects the stick fully.</summary>
    public float Radius { get; set; } = DefaultRadius;

    /// <summary>Feed "Horizontal" and "Vertical" (the pointer-driven value shows in the axes from the next frame).</summary>
    public bool FeedsMovementAxes { get; set; } = true;

    /// <summary>Stick offset, length at most 1, x right and y up.</summary>
    public Vector2 Deflection { get; private set; }

    /// <summary>Held by the pointer or driven by a script.</summary>
    public bool IsDragged => _pointerDrag || _driven;

    /// <summary>Held at <see cref="DriveDeflection"/> by <see cref="DriveTo"/> (what a recording of the run keeps).</summary>
    public bool IsDriven => _driven;

    /// <summary>The deflection of the last <see cref="DriveTo"/>.</summary>
    public Vector2 DriveDeflection => _drive;

    /// <summary>Direction of <see cref="Deflection"/> in degrees (0 up, 90 right).</summary>
    public float Angle => AngleOf(Deflection);

    /// <summary>atan2(x, y) in degrees: 0 up, +90 right, −90 left, ±180 down.</summary>
    public static float AngleOf(Vector2 deflection) => MathF.Atan2(deflection.X, deflection.Y) * DegreesPerRadian;

    /// <summary>Holds the stick at a deflection (x right, y up; clamped to length 1) until <see cref="ReleaseDrive"/>.</summary>
    public void DriveTo(Vector2 deflection)
    {
        if (!float.IsFinite(deflection.X) || !float.IsFinite(deflection.Y))
        {
            Warn($"DriveTo({deflection}) ignored");
            return;
        }
        if (!IsVisible)
        {
            Warn("DriveTo ignored, the joystick is hidden");
            return;
        }
        _driven = true;
        _drive = ClampUnit(deflection);
        // Fed at once so that a script's push shows in the axes of the coming frame.
        Feed(_drive);
    }

    /// <summary>Lets go of a driven stick; the end is reported in the next frame.</summary>
    public void ReleaseDrive()
    {
        if (!_driven)
            return;
        _driven = false;
        if (!_pointerDrag && Owner is not null)
            Feed(Vector2.Zero);
    }

    internal override bool TakesPointer => true;

    internal void BeginPointerDrag() => _pointerDrag = true;

    internal void EndPointerDrag()
    {
        _pointerDrag = false;
        if (!_driven && _moving)
            End();
    }

    /// <summary>Once a frame: report and feed the current deflection, or the end of a movement.</summary>
    internal void Tick(Vector2 pointer)
    {
        if (_pointerDrag)
            Deflection = FromPointer(pointer);
        else if (_driven)
            Deflection = _drive;
        if (IsDragged)
        {
            _moving = true;
            Feed(Deflection);
            Host.Interface.RaiseMoved(new JoystickEvent(this, Deflection, Angle));
        }
        else if (_moving)
        {
            End();
        }
    }

    internal override void OnHidden()
    {
        _pointerDrag = false;
        _driven = false;
        if (_moving)
            End();
    }

    private void End()
    {
        _moving = false;
        Deflection = Vector2.Zero;
        Feed(Vector2.Zero);
        Host.Interface.RaiseMoveEnded(new JoystickEvent(this, Vector2.Zero, 0));
    }

    private Vector2 FromPointer(Vector2 pointer)
    {
        float radius = Radius;
        if (!(radius > 0) || !float.IsFinite(radius))
        {
            if (!_radiusWarned)
                Warn($"radius {radius} is not a positive size, using {DefaultRadius}");
            _radiusWarned = true;
            radius = DefaultRadius;
        }
        var offset = pointer - ScreenRect.Center;
        return ClampUnit(new Vector2(offset.X, -offset.Y) / radius);
    }

    private void Feed(Vector2 d)
    {
        if (!FeedsMovementAxes)
            return;
        Host.Input.SetStickAxis(InputState.Horizontal, d.X);
        Host.Input.SetStickAxis(InputState.Vertical, d.Y);
    }

    private static Vector2 ClampUnit(Vector2 v)
    {
        float length = v.Length();
        return length > 1 ? v / length : v;
    }
}
