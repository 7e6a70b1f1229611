using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>
/// A rider standing still, a camp tent at the origin and a Roman soldier with the stride that
/// carries him while he runs or strikes, as the camp levels build them.
/// </summary>
internal static class TentField
{
    /// <summary>The tent's footprint, centred on its object.</summary>
    public static readonly Vector3 TentSize = new(2.6f, 2, 3);

    public sealed record Fight(GameHost Host, Soldier Soldier, ChaseStride Stride, SceneObject Rider, SceneObject? Tent);

    public static Fight Build(Vector3 soldierAt, Vector3 riderAt, float tentYaw = 0, bool tent = true)
    {
        Soldier? s = null;
        ChaseStride? stride = null;
        SceneObject? rider = null, made = null;
        var host = Arena.Load(b =>
        {
            Arena.Counters(b);
            rider = Arena.Rider(b, riderAt).Owner;
            if (tent)
            {
                made = b.Create("Tent", rotation: Rotations.AngleAxis(tentYaw, Rotations.Up));
                made.AddComponent(new NavObstacle { Center = new Vector3(0, 1, 0), Size = TentSize });
            }
            s = Arena.Soldier(b, true, soldierAt, agentSpeed: 0);
            s.Anim.Controller = Controller();
            stride = s.Root.AddComponent(new ChaseStride { Speed = 2.8f });
        });
        return new Fight(host, s!, stride!, rider!, made);
    }

    /// <summary>True when the point stands inside the tent's own footprint (not its walking margin).</summary>
    public static bool InsideTent(Fight f, Vector3 p)
    {
        var local = f.Tent!.Transform.InverseTransformPoint(p);
        return MathF.Abs(local.X) < TentSize.X / 2 && MathF.Abs(local.Z) < TentSize.Z / 2;
    }

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>"Stand"; "Run" while "Run" is set; "Attack" while "Attack" is set, from either.</summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("Striding soldier");
        foreach (var name in new[] { "Run", "Attack", "Victory", "Dead", "BeAttacked" })
            c.AddBool(name);
        c.AddFloat("Speed");
        var layer = c.AddLayer("Base Layer");
        var stand = layer.AddState("Stand", null);
        var run = layer.AddState("Run", null);
        var attack = layer.AddState("Attack", null);
        stand.AddTransition(run, 0, null, AnimatorCondition.IsTrue("Run"));
        foreach (var from in new[] { stand, run })
            from.AddTransition(attack, 0, null, AnimatorCondition.IsTrue("Attack"));
        run.AddTransition(stand, 0, null, AnimatorCondition.IsFalse("Run"));
        attack.AddTransition(run, 0, null, AnimatorCondition.IsFalse("Attack"), AnimatorCondition.IsTrue("Run"));
        attack.AddTransition(stand, 0, null, AnimatorCondition.IsFalse("Attack"));
        return c;
    }
}
