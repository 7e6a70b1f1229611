/*
 * Builds the mounted horse's controller from clips keyed in code. Create declares the flags, then
 * wires two layers that run side by side: the base layer's clips key the body, neck, tail and
 * legs, while the weapon layer's key only the sword arm, so a strike can play over a gallop
 * without the two writing the same joint. Clips on the weapon layer also raise events at set
 * times, which is how the animation reaches game code. Joint paths and rest positions are shared
 * by all the clip builders and have to agree with the model.
 */
using System.Numerics;
using HorseSiege.Platform.Animation;

namespace HorseSiege.Content.Animation;

/// <summary>
/// The mount's animator: layer 0 "Base Layer" with Idle, Run, Dying and Victory; layer 1
/// "Weapon Layer" swings the rider's sword while "Attack" holds, and its clip switches the
/// weapon probes on for the strike ("WeaponActive").
/// </summary>
internal static class HorseAnimator
{
    /// <summary>
    /// Prefix for joints below the body. The body joint itself is the same path without the closing
    /// slash, hence the TrimEnd calls.
    /// </summary>
    private const string P = "Model/Pose/";
    private static readonly Vector3 _pose = Vector3.Zero;
    /// <summary>
    /// Hip positions, mirrored in x and z. Clips.Turn writes the position into each key along with
    /// the rotation, so a wrong value here would shift the leg off the body, not just turn it about
    /// the wrong point.
    /// </summary>
    private static readonly Vector3 _frontLeft = new(-0.26f, 1.0f, 0.78f), _frontRight = new(0.26f, 1.0f, 0.78f);
    private static readonly Vector3 _backLeft = new(-0.26f, 1.0f, -0.78f), _backRight = new(0.26f, 1.0f, -0.78f);
    private static readonly Vector3 _neck = new(0, 1.45f, 0.95f), _tail = new(0, 1.45f, -0.95f);
    private static readonly Vector3 _sword = new(0.3f, 0.6f, 0);

    public static AnimatorController Create()
    {
        var c = new AnimatorController();
        c.AddBool("Run");
        c.AddBool("Attack");
        c.AddBool("Dead");
        c.AddBool("Victory");
        c.AddBool("RearUp");

        var baseLayer = c.AddLayer("Base Layer");
        var idle = baseLayer.AddState("Idle", Idle());
        var run = baseLayer.AddState("Run", Gallop());
        var dying = baseLayer.AddState("Dying", Fall());
        var victory = baseLayer.AddState("Victory", RearUp());
        // Dying has no transition of its own, so the horse stays down unless an any-state
        // transition takes it; Victory goes back to Idle after one play.
        baseLayer.AddAnyStateTransition(dying, 0.15f, AnimatorCondition.IsTrue("Dead"));
        baseLayer.AddAnyStateTransition(victory, 0.2f, AnimatorCondition.IsTrue("Victory"));
        idle.AddTransition(run, 0.12f, null, AnimatorCondition.IsTrue("Run"));
        run.AddTransition(idle, 0.2f, null, AnimatorCondition.IsFalse("Run"));
        victory.AddTransition(idle, 0.3f, 1f);

        var weapon = c.AddLayer("Weapon Layer");
        var rest = weapon.AddState("Rest", SwordRest());
        var swing = weapon.AddState("Swing", SwordSwing());
        rest.AddTransition(swing, 0.05f, null, AnimatorCondition.IsTrue("Attack"));
        // Both ways out wait for the end of the clip, where Attack decides between resting and
        // striking again. Letting go in mid-swing therefore does not cut the strike short, and the
        // event that switches the weapon off at 0.42 s comes before the exit at 0.64 s.
        swing.AddTransition(rest, 0.1f, 1f, AnimatorCondition.IsFalse("Attack"));
        swing.AddTransition(swing, 0.05f, 1f, AnimatorCondition.IsTrue("Attack"));
        // The rear-up control reaches the rider's victory pose through this cue's event.
        var rearCue = weapon.AddState("RearCue", RearCue());
        // Reached only from Rest, so a swing under way finishes first. RearCue has no transition
        // to itself, unlike Swing, so holding RearUp gives one cue.
        rest.AddTransition(rearCue, 0.05f, null, AnimatorCondition.IsTrue("RearUp"));
        rearCue.AddTransition(rest, 0.1f, 1f, AnimatorCondition.IsFalse("RearUp"));
        return c;
    }

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("horse-idle", 2.4f, loop: true);
        Clips.Turn(clip, P.TrimEnd('/'), _pose, (0, Vector3.Zero), (2.4f, Vector3.Zero));
        // The neck sways from -39 to -31 degrees. The tail's phase of 0.25 starts it at the top of
        // its swing, 25 + 8 = 33 degrees, so the two do not move in step.
        Clips.Swing(clip, P + "Neck", _neck, 4, 0, new Vector3(-35, 0, 0));
        Clips.Swing(clip, P + "Tail", _tail, 8, 0.25f, new Vector3(25, 0, 0));
        foreach (var (leg, hip) in Legs())
            Clips.Hold(clip, P + leg, hip, Vector3.Zero);
        return clip;
    }

    private static AnimationClip Gallop()
    {
        var clip = new AnimationClip("horse-gallop", 0.5f, loop: true);
        // The body rises twice per stride, at 0.125 s and 0.375 s, and pitches 3 degrees each way.
        // The last key repeats the first so that the loop has no jump.
        Clips.Move(clip, P.TrimEnd('/'),
            (0, new Vector3(0, 0, 0), new Vector3(-3, 0, 0)),
            (0.125f, new Vector3(0, 0.12f, 0), new Vector3(0, 0, 0)),
            (0.25f, new Vector3(0, 0, 0), new Vector3(3, 0, 0)),
            (0.375f, new Vector3(0, 0.12f, 0), new Vector3(0, 0, 0)),
            (0.5f, new Vector3(0, 0, 0), new Vector3(-3, 0, 0)));
        // Front and back pairs are half a cycle apart: at 0.125 s LegFL is at +38 degrees and
        // LegBL at -34. The extra 0.12 puts each right leg 0.06 s ahead of its left one.
        Clips.Swing(clip, P + "LegFL", _frontLeft, 38, 0);
        Clips.Swing(clip, P + "LegFR", _frontRight, 38, 0.12f);
        Clips.Swing(clip, P + "LegBL", _backLeft, 34, 0.5f);
        Clips.Swing(clip, P + "LegBR", _backRight, 34, 0.62f);
        Clips.Swing(clip, P + "Neck", _neck, 9, 0.25f, new Vector3(-30, 0, 0));
        Clips.Swing(clip, P + "Tail", _tail, 14, 0.5f, new Vector3(45, 0, 0));
        return clip;
    }

    private static AnimationClip Fall()
    {
        var clip = new AnimationClip("horse-fall", 0.8f, loop: false);
        // The horse rolls 78 degrees onto its side while sinking 0.55; without looping, the last
        // key is the pose it is left in.
        Clips.Move(clip, P.TrimEnd('/'),
            (0, Vector3.Zero, Vector3.Zero),
            (0.8f, new Vector3(0.2f, -0.55f, 0), new Vector3(0, 0, 78)));
        foreach (var (leg, hip) in Legs())
            Clips.Turn(clip, P + leg, hip, (0, Vector3.Zero), (0.8f, new Vector3(20, 0, 0)));
        Clips.Turn(clip, P + "Neck", _neck, (0, new Vector3(-35, 0, 0)), (0.8f, new Vector3(10, 0, 0)));
        Clips.Hold(clip, P + "Tail", _tail, new Vector3(25, 0, 0));
        return clip;
    }

    private static AnimationClip RearUp()
    {
        var clip = new AnimationClip("horse-rear", 1.4f, loop: false);
        // The lift of 0.5 offsets the pitch, which lowers the rear hips: 1.0 * cos 28 - 0.78 * sin
        // 28 is about 0.52, and 0.5 more brings them near their resting height of 1.0. The pose is
        // held from 0.5 s to 0.9 s.
        Clips.Move(clip, P.TrimEnd('/'),
            (0, Vector3.Zero, Vector3.Zero),
            (0.5f, new Vector3(0, 0.5f, -0.4f), new Vector3(-28, 0, 0)),
            (0.9f, new Vector3(0, 0.5f, -0.4f), new Vector3(-28, 0, 0)),
            (1.4f, Vector3.Zero, Vector3.Zero));
        // The forelegs trade places during the hold, one going from -70 to -40 as the other goes
        // from -50 to -75, which makes them paw the air.
        Clips.Turn(clip, P + "LegFL", _frontLeft, (0, Vector3.Zero), (0.5f, new Vector3(-70, 0, 0)), (0.9f, new Vector3(-40, 0, 0)), (1.4f, Vector3.Zero));
        Clips.Turn(clip, P + "LegFR", _frontRight, (0, Vector3.Zero), (0.5f, new Vector3(-50, 0, 0)), (0.9f, new Vector3(-75, 0, 0)), (1.4f, Vector3.Zero));
        // The hind legs turn 25 degrees against the body's -28, so they stay within about 3
        // degrees of upright at the peak.
        Clips.Turn(clip, P + "LegBL", _backLeft, (0, Vector3.Zero), (0.5f, new Vector3(25, 0, 0)), (1.4f, Vector3.Zero));
        Clips.Turn(clip, P + "LegBR", _backRight, (0, Vector3.Zero), (0.5f, new Vector3(25, 0, 0)), (1.4f, Vector3.Zero));
        Clips.Hold(clip, P + "Neck", _neck, new Vector3(-45, 0, 0));
        Clips.Hold(clip, P + "Tail", _tail, new Vector3(25, 0, 0));
        return clip;
    }

    private static AnimationClip SwordRest()
    {
        var clip = new AnimationClip("sword-rest", 1f, loop: true);
        // This -30 is also the first key of the swing and of the rear cue, and the swing's last,
        // so blends to and from rest start without a jerk.
        Clips.Hold(clip, P + "Rider/SwordArm", _sword, new Vector3(-30, 0, 0));
        return clip;
    }

    private static AnimationClip SwordSwing()
    {
        // A heavy sword: a wind-up a soldier can read and answer, a short cut, a recovery.
        var clip = new AnimationClip("sword-swing", 0.64f, loop: false);
        Clips.Turn(clip, P + "Rider/SwordArm", _sword,
            (0, new Vector3(-30, 0, 0)),
            (0.2f, new Vector3(-140, 0, 20)),
            (0.38f, new Vector3(35, 0, -15)),
            (0.64f, new Vector3(-30, 0, 0)));
        // The weapon is live for 0.2 s, from just after the cut starts at 0.2 s to just after it
        // ends at 0.38 s; the wind-up and most of the recovery cannot hit. Move these times
        // together with the keys above.
        clip.AddEvent(0.22f, "WeaponActive", true);
        clip.AddEvent(0.42f, "WeaponActive", false);
        return clip;
    }

    private static AnimationClip RearCue()
    {
        var clip = new AnimationClip("rear-cue", 0.3f, loop: false);
        Clips.Turn(clip, P + "Rider/SwordArm", _sword, (0, new Vector3(-30, 0, 0)), (0.3f, new Vector3(-160, 0, 0)));
        clip.AddEvent(0.02f, "VICTORY");
        return clip;
    }

    /// <summary>
    /// Pairs each leg's joint name with its hip, for the clips that treat all four alike; Gallop
    /// and RearUp key the legs one by one because theirs differ.
    /// </summary>
    private static IEnumerable<(string, Vector3)> Legs()
    {
        yield return ("LegFL", _frontLeft);
        yield return ("LegFR", _frontRight);
        yield return ("LegBL", _backLeft);
        yield return ("LegBR", _backRight);
    }
}
