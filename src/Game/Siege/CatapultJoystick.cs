/*
 * Turns its object to the virtual joystick's angle, switching the run animation on as the stick
 * moves and off when the move ends. The handlers hang on the interface's events only between
 * enabling and disabling, and use the transform and animator fetched at creation. The footstep
 * methods play through the audio source fetched there too.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>Turns the catapult to the siege stick's direction and drives its "Run" animation.</summary>
public sealed class CatapultJoystick : Behaviour
{
    public Transform? TransPlayer;
    public Animator? Anim;
    public AudioSource? audiosource;
    public AudioClip? FootStep1;
    public AudioClip? FootStep2;
    public static readonly string Animation_RUN = "Run";
    public MovementNinja? MoveCata;
    public Vector3 screenMovementRight;
    public Quaternion screenMovementSpace = Quaternion.Identity;
    public Vector3 screenMovementForward;
    public Vector3 screenMovementback;
    public bool CanMove;

    protected override void OnCreated()
    {
        TransPlayer = Transform;
        Anim = GetComponent<Animator>();
        audiosource = GetComponent<AudioSource>();
        if (MoveCata is not null)
            MoveCata.movementDirection = Vector3.Zero;
    }

    /// <summary>
    /// Read from the camera once; a camera that turns later does not change these values.
    /// </summary>
    protected override void OnStart() =>
        (screenMovementSpace, screenMovementForward, screenMovementRight) = ScreenFrame.FromCamera(Host);

    protected override void OnEnabled()
    {
        Host.Interface.JoystickMoved += MoveJoystick;
        Host.Interface.JoystickMoveEnded += MoveJoystickEnd;
    }

    protected override void OnDisabled()
    {
        // Mirrors the enabling step: otherwise a disabled catapult would keep turning with the
        // stick, and enabling it again would run each handler twice per event.
        Host.Interface.JoystickMoved -= MoveJoystick;
        Host.Interface.JoystickMoveEnded -= MoveJoystickEnd;
    }

    /// <summary>Move event of the virtual joystick: the heading becomes the stick angle − 45°.</summary>
    public void MoveJoystick(JoystickEvent record)
    {
        // Sets an absolute heading about the up axis, replacing the earlier rotation: angle 45
        // gives 0°, angle 90 gives 45°.
        if (TransPlayer is not null)
            TransPlayer.Rotation = Rotations.AngleAxis(record.Angle - 45, Rotations.Up);
        Anim?.SetBool(Animation_RUN, true);
    }

    /// <summary>Move-end event of the virtual joystick.</summary>
    public void MoveJoystickEnd(JoystickEvent record)
    {
        Anim?.SetBool(Animation_RUN, false);
        if (MoveCata is not null)
            MoveCata.movementDirection = Vector3.Zero;
    }

    public void PlayeFootOne(bool Play)
    {
        // Nothing sounds when the flag is false or the clip or source is missing.
        if (Play && FootStep1 is not null)
            audiosource?.PlayOneShot(FootStep1);
    }

    public void PlayeFootTwo(bool Play)
    {
        if (Play && FootStep2 is not null)
            audiosource?.PlayOneShot(FootStep2);
    }
}
