/*
 * Puts a physics world through 300 frames of random edits and checks after each frame that a very
 * large overlap query returns the same colliders, in the same order, as a walk over the scene. The
 * test calls Change three times, steps the host, drops dead objects from its own list and then
 * compares. Change picks one edit at random, and Reparent handles the one that could tie the
 * hierarchy into a loop. All choices come from one seeded Random, so adding or reordering a draw
 * changes the whole run for that seed.
 */
using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Robustness.Physics;

public sealed class PhysicsChurnTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomChurn_ManyChangesBetweenSteps_WorldMatchesTheScene(int seed)
    {
        using var host = TestHosts.Create();
        Ground(host, 40);
        var random = new Random(seed);
        var objects = new List<SceneObject>();
        var found = new List<Collider>();

        for (int frame = 0; frame < 300; frame++)
        {
            // The list keeps a destroyed object until RemoveAll below, so a later edit in the same
            // frame can still pick it.
            for (int k = 0; k < 3; k++)
                Change(host, random, objects);
            host.Step(Step);
            objects.RemoveAll(o => o.IsDead);

            // The expected list comes from the scene alone. Assert.Equal also compares order, so
            // the query has to return colliders by CreationIndex.
            var expected = host.Objects
                .SelectMany(o => o.Components.OfType<Collider>())
                .Where(c => c.IsActiveAndEnabled)
                .OrderBy(c => c.CreationIndex)
                .ToList();
            // New positions lie within 10 units on X and Z and 0 to 5 on Y, so with this radius it
            // is the active and enabled state that should decide what is found.
            host.Physics.OverlapSphere(Vector3.Zero, 1000, LayerMask.Everything, found);
            Assert.Equal(expected, found);
        }
        Assert.Equal(0, host.ErrorCount);
    }

    // Under another object, or back to the root when that would make a loop.
    private static void Reparent(SceneObject child, SceneObject parent)
    {
        // Walks from the new parent up to the root. If A holds B, Reparent(A, B) visits B, then A,
        // which is the child, so A goes to the root. Picking the same object twice ends the same
        // way.
        for (var t = parent.Transform; t is not null; t = t.Parent)
            if (t == child.Transform)
            {
                child.Transform.SetParent(null);
                return;
            }
        child.Transform.SetParent(parent.Transform);
    }

    private static void Change(GameHost host, Random random, List<SceneObject> objects)
    {
        // Below five objects only 0 or 1 can come up, both of which create. That keeps target
        // non-null in the other cases; the full range is 0 to 8, with 8 falling to default.
        int choice = random.Next(objects.Count < 5 ? 2 : 9);
        var target = objects.Count > 0 ? objects[random.Next(objects.Count)] : null;
        var at = new Vector3(random.NextSingle() * 20 - 10, random.NextSingle() * 5, random.NextSingle() * 20 - 10);
        switch (choice)
        {
            case 0:
            case 1:
                var motion = (Motion)random.Next(3);
                var made = random.Next(2) == 0
                    ? Box(host, $"O{host.Objects.Count}-{random.Next(1000)}", at, motion, trigger: random.Next(4) == 0, gravity: true)
                    : Sphere(host, $"O{host.Objects.Count}-{random.Next(1000)}", at, motion, trigger: random.Next(4) == 0);
                Log(made);
                objects.Add(made);
                break;
            case 2:
                host.Destroy(target!);
                break;
            case 3:
                target!.SetActive(!target.ActiveSelf);
                break;
            case 4:
                var collider = target!.GetComponent<Collider>()!;
                collider.Enabled = !collider.Enabled;
                break;
            case 5:
                target!.Transform.Position = at;
                break;
            case 6:
                if (target!.GetComponent<RigidBody>() is { } body)
                    body.IsKinematic = !body.IsKinematic;
                break;
            case 7:
                var c = target!.GetComponent<Collider>()!;
                c.IsTrigger = !c.IsTrigger;
                break;
            default:
                if (target!.GetComponent<RigidBody>() is null)
                    target.AddComponent(new RigidBody { UseGravity = random.Next(2) == 0 });
                else
                    Reparent(target, objects[random.Next(objects.Count)]);
                break;
        }
    }
}
