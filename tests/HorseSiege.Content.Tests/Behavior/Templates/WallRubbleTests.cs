/*
 * Breaks a wall in a bare scene of ground and camera, then follows its stones from the throw to
 * their sleep. The order matters: the positions are noted two frames after the break, the host
 * runs until the stones sleep, and only then are height, spread and stillness judged. The same
 * array of stones serves throughout, so positions can be compared index by index.
 */
using System.Numerics;
using HorseSiege.Content.Levels.Siege;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Player;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Tests.Behavior.Templates;

/// <summary>A breaking wall shakes the camera and throws its stones, which fly, come to rest on the ground and sleep.</summary>
public class WallRubbleTests
{
    private const float Step = 1f / 60f;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void WallBreak_Stones_FlyThenSettleOnTheGroundAndSleepWithinSeconds(int seed)
    {
        using var host = new GameHost(new GameHostOptions { Seed = seed, RethrowErrors = true });
        CameraShake? shake = null;
        host.Scenes.Register(new SceneDefinition("Rubble", b =>
        {
            Scenery.Ground(b, 80);
            // The scene's builder sets this while the scene loads, so it is null until LoadNow has
            // run.
            shake = b.Create("Main Camera").AddComponent<CameraShake>();
        }));
        host.Scenes.LoadNow("Rubble");
        host.Instantiate(WallRubble.Break, new Vector3(0, 2, 0), Quaternion.Identity);
        host.Run(2, Step);
        var stones = Stones(host);
        Assert.Equal(WallRubble.Stones, stones.Length);
        Assert.True(shake!.Shaking, "the crash did not shake the camera");
        var thrownFrom = stones.Select(s => s.Transform.Position).ToArray();

        // Five seconds at most: the breach is ridden through soon after.
        Assert.True(host.RunUntil(() => stones.All(s => s.GetComponent<RubbleStone>()!.Asleep), 300, Step),
            $"{stones.Count(s => !s.GetComponent<RubbleStone>()!.Asleep)} stones still moving after five seconds");

        // The range leaves room for a stone sunk slightly into the ground or lying on others.
        Assert.All(stones, s => Assert.InRange(s.Transform.Position.Y, -0.05f, 1.2f));
        Assert.All(stones, s => Assert.True(s.GetComponent<RigidBody>()!.IsKinematic));
        // An average, so a few stones may drop almost where they were as long as the rest fly.
        float spread = stones.Select((s, i) => Vector3.Distance(s.Transform.Position, thrownFrom[i])).Average();
        Assert.True(spread > 1.5f, $"the stones hardly moved ({spread:0.00} on average): they were not thrown");
        // Asleep, they stay put: the field of rubble stands still for good.
        var rest = stones.Select(s => s.Transform.Position).ToArray();
        host.Run(60, Step);
        // Compared exactly, without tolerance: the slightest drift in these sixty frames fails.
        Assert.Equal(rest, stones.Select(s => s.Transform.Position).ToArray());
    }

    /// <summary>
    /// Dead and inactive objects are left out, so the count covers just the stones in play.
    /// </summary>
    private static SceneObject[] Stones(GameHost host) =>
        host.Objects.Where(o => !o.IsDead && o.ActiveInHierarchy && o.GetComponent<RubbleStone>() is not null).ToArray();
}
