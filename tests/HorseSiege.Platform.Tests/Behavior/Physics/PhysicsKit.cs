using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

/// <summary>Objects for physics tests: boxes and spheres that are static, kinematic or dynamic.</summary>
internal static class PhysicsKit
{
    public const float Step = 0.02f;

    /// <summary>A box object; dynamic ones float (no gravity) unless told otherwise.</summary>
    public static SceneObject Box(GameHost host, string name, Vector3 position, Motion motion,
        Vector3? size = null, bool trigger = false, bool gravity = false, int layer = 0)
    {
        var obj = host.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider { Size = size ?? Vector3.One, IsTrigger = trigger });
        AddMotion(obj, motion, gravity);
        return obj;
    }

    public static SceneObject Sphere(GameHost host, string name, Vector3 position, Motion motion,
        float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var obj = host.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        AddMotion(obj, motion, gravity: false);
        return obj;
    }

    /// <summary>A static ground slab whose top face is at y = 0.</summary>
    public static SceneObject Ground(GameHost host, float width = 20) =>
        Box(host, "Ground", new Vector3(0, -0.5f, 0), Motion.Static, new Vector3(width, 1, width));

    public static ContactLog Log(SceneObject obj) => obj.GetComponent<ContactLog>() ?? obj.AddComponent<ContactLog>();

    public static RigidBody Body(SceneObject obj) => obj.GetComponent<RigidBody>()!;

    /// <summary>Runs physics steps of exactly the fixed step.</summary>
    public static void Steps(GameHost host, int count)
    {
        for (int i = 0; i < count; i++)
            host.Step(Step);
    }

    public static List<string> Names(IEnumerable<Collider> colliders) => colliders.Select(c => c.Owner.Name).ToList();

    private static void AddMotion(SceneObject obj, Motion motion, bool gravity)
    {
        if (motion == Motion.Static)
            return;
        obj.AddComponent(new RigidBody { IsKinematic = motion == Motion.Kinematic, UseGravity = gravity });
    }
}
