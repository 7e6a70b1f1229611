using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Regression.Physics;

/// <summary>
/// Jitter keeps the pairs its broad phase finds in a hash set whose seed changes with every start
/// of the program, so contacts that began in the same step were reported, and solved, in an order
/// that differed between two runs of one recording. The seed cannot be set in a test, but the
/// slots the pairs land in also move with the tree's node numbers: colliders made before the
/// fixture (far away, touching nothing) shuffle them the way another process would.
/// </summary>
public class ContactOrderTests
{
    private static readonly int[] _shifts = [0, 1, 3, 7, 16, 29, 64];

    /// <summary>A slab dropped flat onto a row of posts touches all of them in one step.</summary>
    private static (GameHost Host, SceneObject Slab) SlabOverPosts(int shift)
    {
        var host = TestHosts.Create();
        for (int i = 0; i < shift; i++)
            Box(host, $"Far {i}", new Vector3(500 + 3 * i, 0, 500), Motion.Static);
        for (int i = 0; i < 6; i++)
            Box(host, $"Post {i}", new Vector3(-5 + 2 * i, 0, 0), Motion.Static, new Vector3(0.5f, 1, 0.5f));
        var slab = Box(host, "Slab", new Vector3(0, 0.9f, 0), Motion.Dynamic, new Vector3(14, 0.4f, 2), gravity: true);
        Body(slab).Velocity = new Vector3(0, -3, 0);
        return (host, slab);
    }

    [Fact]
    public void CollisionBegin_ManyPairsInOneStep_ReportedInTheOrderTheCollidersWereMade()
    {
        var expected = Enumerable.Range(0, 6).Select(i => $"Post {i}").ToList();
        foreach (int shift in _shifts)
        {
            var (host, slab) = SlabOverPosts(shift);
            using (host)
            {
                var log = Log(slab);
                Steps(host, 20);

                Assert.True(expected.SequenceEqual(log.Collisions), $"with {shift} colliders before: {string.Join(", ", log.Collisions)}");
            }
        }
    }

    [Fact]
    public void Solver_BodyMeetingSeveralAtOnce_MovesTheSameWhateverTheTreeLayout()
    {
        string? first = null;
        foreach (int shift in _shifts)
        {
            using var host = TestHosts.Create();
            for (int i = 0; i < shift; i++)
                Box(host, $"Far {i}", new Vector3(500 + 3 * i, 0, 500), Motion.Static);
            Ground(host);
            // A rider-sized box running into two loose boxes side by side at once.
            var runner = Box(host, "Runner", new Vector3(0, 0.5f, -2), Motion.Dynamic, new Vector3(1, 1, 2), gravity: true);
            var left = Box(host, "Left", new Vector3(-0.45f, 0.5f, 0.6f), Motion.Dynamic, gravity: true);
            var right = Box(host, "Right", new Vector3(0.55f, 0.5f, 0.6f), Motion.Dynamic, gravity: true);
            Body(runner).Velocity = new Vector3(0.3f, 0, 6);

            Steps(host, 80);

            string state = string.Join(" | ", new[] { runner, left, right }.Select(Exact));
            first ??= state;
            Assert.True(first == state, $"with {shift} colliders before:\n{state}\nagainst\n{first}");
        }
    }

    private static string Exact(SceneObject obj)
    {
        var p = obj.Transform.Position;
        var q = obj.Transform.Rotation;
        return $"{obj.Name} {p.X:R} {p.Y:R} {p.Z:R} {q.X:R} {q.Y:R} {q.Z:R} {q.W:R}";
    }
}
