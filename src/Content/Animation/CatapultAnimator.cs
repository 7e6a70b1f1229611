/*
 * Builds the controller for a catapult whose one animated joint, Arm, turns about x at
 * CatapultModel.ArmPivot; angles below ArmRest wind it back. Create ties four clips to states that
 * follow the Load and Fire flags. The clip builders share the pivot and rest angle, and the angles
 * where one clip ends and the next begins are meant to meet, so a change to one needs a look at
 * its neighbours.
 */
using System.Numerics;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Animation;

namespace HorseSiege.Content.Animation;

/// <summary>
/// The catapult's animator. Layer 0 "Base Layer": Idle → Load (arm winds back) → Fire (held
/// fully back while the button is held) → Throw (the arm swings forward through the launch
/// volume) → Idle. Layer 1 "Wheel Layer" is a still layer that the controller weights to 1.
/// </summary>
internal static class CatapultAnimator
{
    private static readonly Vector3 _pivot = CatapultModel.ArmPivot;
    private const float Rest = CatapultModel.ArmRest;

    public static AnimatorController Create()
    {
        var c = new AnimatorController();
        c.AddBool("Load");
        c.AddBool("Fire");
        c.AddFloat("Speed");
        c.AddBool("Run");

        var baseLayer = c.AddLayer("Base Layer");
        var idle = baseLayer.AddState("Idle", Hold("catapult-idle", Rest));
        var load = baseLayer.AddState("Load", Wind("catapult-load", Rest, Rest - 14, 0.6f));
        var fire = baseLayer.AddState("Fire", Tremble("catapult-fire", Rest - 22));
        var toss = baseLayer.AddState("Throw", Throw());
        idle.AddTransition(load, 0.1f, null, AnimatorCondition.IsTrue("Load"));
        // Fire is entered only from Load. Once there, dropping Load changes nothing: the way out
        // is Fire turning false, which throws.
        load.AddTransition(fire, 0.15f, null, AnimatorCondition.IsTrue("Fire"));
        load.AddTransition(idle, 0.2f, null, AnimatorCondition.IsFalse("Load"));
        fire.AddTransition(toss, 0.02f, null, AnimatorCondition.IsFalse("Fire"));
        // No flag is tested here: the exit time of 1 returns the arm to Idle once the throw has
        // played through.
        toss.AddTransition(idle, 0.25f, 1f);

        var wheels = c.AddLayer("Wheel Layer", 0);
        wheels.AddState("Roll", null);
        return c;
    }

    private static AnimationClip Hold(string name, float angle)
    {
        var clip = new AnimationClip(name, 1f, loop: true);
        Clips.Hold(clip, "Arm", _pivot, new Vector3(angle, 0, 0));
        return clip;
    }

    private static AnimationClip Wind(string name, float from, float to, float seconds)
    {
        var clip = new AnimationClip(name, seconds, loop: false);
        Clips.Turn(clip, "Arm", _pivot, (0, new Vector3(from, 0, 0)), (seconds, new Vector3(to, 0, 0)));
        return clip;
    }

    private static AnimationClip Tremble(string name, float angle)
    {
        var clip = new AnimationClip(name, 0.4f, loop: true);
        // The first key is Load's last angle: angle is Rest - 22, so angle + 8 is Rest - 14 and
        // the arm winds on from where it stopped.
        Clips.Turn(clip, "Arm", _pivot,
            (0, new Vector3(angle + 8, 0, 0)),
            (0.2f, new Vector3(angle, 0, 0)),
            (0.4f, new Vector3(angle + 0.5f, 0, 0)));
        return clip;
    }

    private static AnimationClip Throw()
    {
        var clip = new AnimationClip("catapult-throw", 0.9f, loop: false);
        // Starts at Rest - 21, half a degree from Tremble's last key at Rest - 21.5. The 12 and 18
        // are absolute angles, so they do not shift with ArmRest.
        Clips.Turn(clip, "Arm", _pivot,
            (0, new Vector3(Rest - 21, 0, 0)),
            (0.22f, new Vector3(12, 0, 0)),
            (0.32f, new Vector3(18, 0, 0)),
            (0.9f, new Vector3(Rest, 0, 0)));
        clip.AddEvent(0.02f, "ThrowCue");
        return clip;
    }
}
