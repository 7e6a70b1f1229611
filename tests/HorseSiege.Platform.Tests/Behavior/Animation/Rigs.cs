using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Animation;

/// <summary>Animated test objects: a root "Rig" with the parts Body, Body/Arm and Body/Hand.</summary>
internal static class Rigs
{
    public const string Arm = "Body/Arm";
    public const string Hand = "Body/Hand";

    public static Quaternion Yaw(float degrees) => Rotations.AngleAxis(degrees, Rotations.Up);

    /// <summary>A clip that holds a part at a local x.</summary>
    public static AnimationClip Hold(string name, float x, string part = Arm, float length = 1, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.AddCurve(part, new PoseKey(0, new Vector3(x, 0, 0), Quaternion.Identity));
        return clip;
    }

    /// <summary>A clip that slides a part from one local x to another over its length.</summary>
    public static AnimationClip Slide(string name, float fromX, float toX, float length = 1, bool loop = false)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.AddCurve(Arm,
            new PoseKey(0, new Vector3(fromX, 0, 0), Quaternion.Identity),
            new PoseKey(length, new Vector3(toX, 0, 0), Quaternion.Identity));
        return clip;
    }

    public static GameHost WithAnimator(AnimatorController controller, out Animator animator) =>
        WithComponent(new Animator { Controller = controller }, out animator);

    public static GameHost WithComponent<T>(T component, out T attached) where T : Component
    {
        T? made = null;
        var host = TestHosts.WithScene(b =>
        {
            var rig = b.Create("Rig", position: new Vector3(3, 0, 4));
            var body = b.Create("Body", rig);
            b.Create("Arm", body);
            b.Create("Hand", body, position: new Vector3(0, 5, 0));
            rig.AddComponent(new EventSink());
            made = rig.AddComponent(component);
        });
        attached = made!;
        return host;
    }

    public static Transform Part(GameHost host, string path) => host.Find("Rig")!.Transform.Find(path.Split('/')[^1])!;

    /// <summary>
    /// A soldier-like controller: Stand ⇄ Run on "Run", any state → Dying on "Dead", any state
    /// → Hit on "BeAttacked", Hit → Stand at 0.9 of its one second.
    /// </summary>
    public static AnimatorController Soldier()
    {
        var c = new AnimatorController("Soldier");
        c.AddBool("Run");
        c.AddBool("Dead");
        c.AddBool("BeAttacked");
        c.AddFloat("Speed");
        var layer = c.AddLayer("Base Layer");
        var stand = layer.AddState("Stand", Hold("Stand", 0));
        var run = layer.AddState("Run", Hold("Run", 1));
        var hit = layer.AddState("Hit", Slide("Hit", 0, -1));
        var dying = layer.AddState("Dying", Hold("Dying", -2, loop: false));
        stand.AddTransition(run, 0.1f, null, AnimatorCondition.IsTrue("Run"));
        run.AddTransition(stand, 0.1f, null, AnimatorCondition.IsFalse("Run"));
        layer.AddAnyStateTransition(dying, 0.2f, AnimatorCondition.IsTrue("Dead"));
        layer.AddAnyStateTransition(hit, 0, AnimatorCondition.IsTrue("BeAttacked"));
        hit.AddTransition(stand, 0, 0.9f);
        return c;
    }
}
