/*
 * Create assembles a new controller: it declares the parameters, gives each state a clip built by
 * one of the methods below, then links the states with transitions. Callers steer it only through
 * the parameters; the bools stay as set until the caller clears them. Every clip keys the same
 * five paths, the body, both legs and both arms, so no joint is left without a pose when states
 * change. Strike turns the weapon probe on and off by events, and the clips that can interrupt it
 * turn the probe off again.
 */
using System.Numerics;
using HorseSiege.Platform.Animation;

namespace HorseSiege.Content.Animation;

/// <summary>
/// A soldier's animator, layer 0 "Base Layer": Stand, Walk ("Speed" above 0.5), Run ("Run"),
/// Attack ("Attack"; its clip switches the weapon probe on for the blow), Hit ("BeAttacked"),
/// Dying ("Dead") and Victory ("Victory").
/// </summary>
internal static class SoldierAnimator
{
    /// <summary>
    /// Joint positions, left and right mirrored in X, passed with the limb tracks. They have to
    /// agree with the soldier model's joints, and WalkerClips repeats the same numbers, so change
    /// them together.
    /// </summary>
    private static readonly Vector3 _legL = new(-0.14f, 0.8f, 0), _legR = new(0.14f, 0.8f, 0);
    private static readonly Vector3 _armR = new(0.32f, 1.42f, 0), _armL = new(-0.32f, 1.42f, 0);

    public static AnimatorController Create()
    {
        var c = new AnimatorController();
        c.AddBool("Run");
        c.AddBool("Attack");
        c.AddBool("BeAttacked");
        c.AddBool("Dead");
        c.AddBool("Victory");
        c.AddFloat("Speed");

        var l = c.AddLayer("Base Layer");
        var stand = l.AddState("Stand", Stand());
        var walk = l.AddState("Walk", Stride("soldier-walk", 0.9f, 24, 0));
        var run = l.AddState("Run", Stride("soldier-run", 0.55f, 40, 8));
        var attack = l.AddState("Attack", Strike());
        var hit = l.AddState("Hit", Flinch());
        var dying = l.AddState("Dying", Fall());
        var victory = l.AddState("Victory", Cheer());

        // Death and hits can cut in from any state, including halfway through a blow; the
        // transitions below start only from the states they name.
        l.AddAnyStateTransition(dying, 0.1f, AnimatorCondition.IsTrue("Dead"));
        l.AddAnyStateTransition(hit, 0.05f, AnimatorCondition.IsTrue("BeAttacked"));
        // Attack is not in this list, so a victory never cuts a blow short: the soldier first
        // returns to Stand or Run.
        foreach (var from in new[] { stand, walk, run })
        {
            from.AddTransition(victory, 0.2f, null, AnimatorCondition.IsTrue("Victory"));
            from.AddTransition(attack, 0.1f, null, AnimatorCondition.IsTrue("Attack"));
        }
        stand.AddTransition(run, 0.15f, null, AnimatorCondition.IsTrue("Run"));
        stand.AddTransition(walk, 0.2f, null, AnimatorCondition.Greater("Speed", 0.5f));
        walk.AddTransition(run, 0.15f, null, AnimatorCondition.IsTrue("Run"));
        // At a Speed of exactly 0.5 neither this nor the Stand to Walk condition holds, so the
        // current state stays.
        walk.AddTransition(stand, 0.2f, null, AnimatorCondition.Less("Speed", 0.5f));
        // Leaves for Stand even when Speed is above 0.5; Walk is then reached from Stand.
        run.AddTransition(stand, 0.2f, null, AnimatorCondition.IsFalse("Run"));
        // The 1f holds the exit back until the clip has played through. With Attack false and Run
        // true the next transition matches as well, so the narrower one is added first.
        attack.AddTransition(run, 0.15f, 1f, AnimatorCondition.IsFalse("Attack"), AnimatorCondition.IsTrue("Run"));
        attack.AddTransition(stand, 0.15f, 1f, AnimatorCondition.IsFalse("Attack"));
        // While Attack stays true the state re-enters itself, which replays the clip and its probe
        // events for every blow.
        attack.AddTransition(attack, 0.05f, 1f, AnimatorCondition.IsTrue("Attack"));
        hit.AddTransition(stand, 0.15f, 1f);
        // Needs no condition, only the end of the clip. If Victory is still true in Stand, the
        // cheer starts again.
        victory.AddTransition(stand, 0.2f, 1f);
        return c;
    }

    private static AnimationClip Stand()
    {
        var clip = new AnimationClip("soldier-stand", 2f, loop: true);
        Clips.Move(clip, "Model/Pose", (0, Vector3.Zero, Vector3.Zero), (1f, new Vector3(0, -0.02f, 0), Vector3.Zero), (2f, Vector3.Zero, Vector3.Zero));
        Clips.Hold(clip, "Model/Pose/LegL", _legL, Vector3.Zero);
        Clips.Hold(clip, "Model/Pose/LegR", _legR, Vector3.Zero);
        Clips.Hold(clip, "Model/Pose/ArmR", _armR, new Vector3(-20, 0, 0));
        Clips.Hold(clip, "Model/Pose/ArmL", _armL, new Vector3(-35, 0, 0));
        return clip;
    }

    /// <summary>
    /// Shared by Walk and Run, which differ only in the numbers: Walk takes 0.9 s with 24 degrees
    /// of leg swing and no lean, Run 0.55 s with 40 degrees and a lean of 8. Key times scale with
    /// the period, and the first and last keys match so the loop is seamless.
    /// </summary>
    private static AnimationClip Stride(string name, float period, float swing, float lean)
    {
        var clip = new AnimationClip(name, period, loop: true);
        Clips.Move(clip, "Model/Pose",
            (0, Vector3.Zero, new Vector3(lean, 0, 0)),
            (period / 4, new Vector3(0, 0.06f, 0), new Vector3(lean, 0, 0)),
            (period / 2, Vector3.Zero, new Vector3(lean, 0, 0)),
            (period * 3 / 4, new Vector3(0, 0.06f, 0), new Vector3(lean, 0, 0)),
            (period, Vector3.Zero, new Vector3(lean, 0, 0)));
        Clips.Swing(clip, "Model/Pose/LegL", _legL, swing, 0);
        Clips.Swing(clip, "Model/Pose/LegR", _legR, swing, 0.5f);
        // The right arm swings 0.6 times as far as the legs, 14.4 degrees in Walk and 24 in Run,
        // around a base of -20. The left arm is held still.
        Clips.Swing(clip, "Model/Pose/ArmR", _armR, swing * 0.6f, 0.5f, new Vector3(-20, 0, 0));
        Clips.Hold(clip, "Model/Pose/ArmL", _armL, new Vector3(-35, 0, 0));
        return clip;
    }

    private static AnimationClip Strike()
    {
        var clip = new AnimationClip("soldier-strike", 0.9f, loop: false);
        Clips.Move(clip, "Model/Pose", (0, Vector3.Zero, Vector3.Zero), (0.45f, Vector3.Zero, new Vector3(8, 0, 0)), (0.9f, Vector3.Zero, Vector3.Zero));
        Clips.Hold(clip, "Model/Pose/LegL", _legL, new Vector3(-15, 0, 0));
        Clips.Hold(clip, "Model/Pose/LegR", _legR, new Vector3(12, 0, 0));
        Clips.Turn(clip, "Model/Pose/ArmR", _armR,
            (0, new Vector3(-20, 0, 0)), (0.35f, new Vector3(-150, 0, 0)), (0.5f, new Vector3(-10, 0, 0)), (0.9f, new Vector3(-20, 0, 0)));
        Clips.Hold(clip, "Model/Pose/ArmL", _armL, new Vector3(-55, 0, 0));
        // The probe is on from 0.38 s to 0.52 s, around the downswing that runs from 0.35 s to 0.5
        // s. Retiming the arm keys means moving these events too.
        clip.AddEvent(0.38f, "WeaponActive", true);
        clip.AddEvent(0.52f, "WeaponActive", false);
        return clip;
    }

    private static AnimationClip Flinch()
    {
        var clip = new AnimationClip("soldier-hit", 0.35f, loop: false);
        Clips.Move(clip, "Model/Pose", (0, Vector3.Zero, Vector3.Zero), (0.12f, Vector3.Zero, new Vector3(-18, 0, 0)), (0.35f, Vector3.Zero, Vector3.Zero));
        Clips.Hold(clip, "Model/Pose/LegL", _legL, Vector3.Zero);
        Clips.Hold(clip, "Model/Pose/LegR", _legR, Vector3.Zero);
        Clips.Hold(clip, "Model/Pose/ArmR", _armR, new Vector3(-60, 0, 20));
        Clips.Hold(clip, "Model/Pose/ArmL", _armL, new Vector3(-70, 0, -20));
        // A hit can interrupt Strike between its two events, and its closing event would then not
        // switch the probe off, so this clip does it.
        clip.AddEvent(0.01f, "WeaponActive", false);
        return clip;
    }

    private static AnimationClip Fall()
    {
        var clip = new AnimationClip("soldier-fall", 0.45f, loop: false);
        // Ends on the lying pose; the Dying state has no transition of its own back to Stand.
        Clips.Move(clip, "Model/Pose", (0, Vector3.Zero, Vector3.Zero), (0.45f, new Vector3(0, 0.15f, -0.6f), new Vector3(-85, 0, 0)));
        Clips.Hold(clip, "Model/Pose/LegL", _legL, new Vector3(-10, 0, 0));
        Clips.Hold(clip, "Model/Pose/LegR", _legR, new Vector3(10, 0, 0));
        Clips.Hold(clip, "Model/Pose/ArmR", _armR, new Vector3(-160, 0, 0));
        Clips.Hold(clip, "Model/Pose/ArmL", _armL, new Vector3(-160, 0, 0));
        // Switches the probe off for a soldier killed in mid-blow, as in Flinch.
        clip.AddEvent(0.01f, "WeaponActive", false);
        return clip;
    }

    private static AnimationClip Cheer()
    {
        var clip = new AnimationClip("soldier-cheer", 1.2f, loop: false);
        // Two hops of 0.25, peaking at 0.3 s and 0.9 s and landing at 0.6 s and 1.2 s.
        Clips.Move(clip, "Model/Pose", (0, Vector3.Zero, Vector3.Zero), (0.3f, new Vector3(0, 0.25f, 0), Vector3.Zero),
            (0.6f, Vector3.Zero, Vector3.Zero), (0.9f, new Vector3(0, 0.25f, 0), Vector3.Zero), (1.2f, Vector3.Zero, Vector3.Zero));
        Clips.Hold(clip, "Model/Pose/LegL", _legL, Vector3.Zero);
        Clips.Hold(clip, "Model/Pose/LegR", _legR, Vector3.Zero);
        Clips.Hold(clip, "Model/Pose/ArmR", _armR, new Vector3(-170, 0, 0));
        Clips.Hold(clip, "Model/Pose/ArmL", _armL, new Vector3(-170, 0, 0));
        return clip;
    }
}
