/*
 * Feeds the motor a world-space direction each frame, built from two input axes and a ground frame
 * that OnStart takes from the camera. The motor multiplies that direction by its walking speed, so
 * its length acts as a throttle between 0 and 1.
 */
using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// Turns the two movement axes into a direction relative to the camera's heading at level
/// start, feeds it to the motor and drives the "Run" animation.
/// </summary>
public sealed class PlayerMoveJoystick : Behaviour
{
    public Animator? anim;
    public MovementNinja? motor;
    public Transform? playerTransfrom;
    public Quaternion screenMovementSpace = Quaternion.Identity;
    public Vector3 screenMovementForward;
    public Vector3 screenMovementRight;
    public string AXIS_X = "Horizontal";
    public string AXIS_Y = "Vertical";
    public string ANIMATION_RUN = "Run";

    protected override void OnCreated()
    {
        anim = GetComponent<Animator>();
        if (motor is not null)
            motor.movementDirection = Vector3.Zero;
        ContentWarning.WriteIf(motor is null, this, "no motor set; the movement input moves nothing.");
    }

    /// <summary>
    /// Taken once, so later turns of the camera do not change which way the axes push.
    /// </summary>
    protected override void OnStart() =>
        (screenMovementSpace, screenMovementForward, screenMovementRight) = ScreenFrame.FromCamera(Host);

    protected override void OnFrame()
    {
        if (motor is null)
            return;
        float x = Input.GetAxis(AXIS_X);
        float y = Input.GetAxis(AXIS_Y);
        motor.movementDirection = x * screenMovementRight + y * screenMovementForward;
        anim?.SetBool(ANIMATION_RUN, x != 0 || y != 0);
        // Both axes at 1 give length 1.41, cut to 1 so diagonals are no faster; shorter vectors
        // keep their length for partial stick tilt.
        if (motor.movementDirection.LengthSquared() > 1)
            motor.movementDirection = Vector3.Normalize(motor.movementDirection);
    }
}
