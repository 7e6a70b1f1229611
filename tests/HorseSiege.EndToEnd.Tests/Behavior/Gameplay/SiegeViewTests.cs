/*
 * Checks where the horse stands while the catapult has the controls, and that he obeys the rider
 * again afterwards. A ThrowDrill brings each run to the catapult; the tests then push the movement
 * axes and compare positions. Distances are taken on the ground plane: Flat drops the height, and
 * DistanceFromLine measures how far the horse is from the sight line.
 */
using System.Numerics;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Input;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// While the catapult has the controls the horse never blocks its view: he stands at the
/// catapult's side whatever keys are pressed, out of the line from the camera to the ring,
/// and rides on again once the wall has fallen.
/// </summary>
public class SiegeViewTests
{
    [Theory]
    [InlineData(1, 1f, 0f)]
    [InlineData(7, -1f, 1f)]
    [InlineData(10, 0.5f, -1f)]
    public void CatapultHasTheControls_MovementPushed_HorseStaysBesideItOutOfTheView(int level, float horizontal, float vertical)
    {
        using var run = new LevelRun($"Level{level}", seed: 2);
        var drill = new ThrowDrill(run);
        Assert.True(drill.ToTheCatapult(), $"Level{level}: the catapult never took the controls");
        run.Run(2);
        // Read after a short run, so the later comparison starts from where the horse came to
        // stand.
        var stand = run.Horse.Transform.Position;

        run.Host.Input.SetAxis(InputState.Horizontal, horizontal);
        run.Host.Input.SetAxis(InputState.Vertical, vertical);
        run.Run(90);

        Assert.True(Flat(run.Horse.Transform.Position - stand).Length() < 0.05f, $"the horse moved from {stand} to {run.Horse.Transform.Position}");
        var camera = run.Host.Find(ObjectNames.MainCamera)!.Transform.Position;
        var ring = run.Host.Objects.First(o => o.GetComponent<AimGuide>() is not null).GetComponent<AimGuide>()!.Impact;
        float off = DistanceFromLine(Flat(run.Horse.Transform.Position), Flat(camera), Flat(ring));
        Assert.True(off > 2, $"the horse stands {off:0.00} from the line from the camera to the ring");
    }

    [Fact]
    public void WallFalls_ViewBackToTheRider_HeRidesOnAgain()
    {
        using var run = new LevelRun("Level1", seed: 2);
        var drill = new ThrowDrill(run);
        Assert.True(drill.ToTheCatapult());
        Assert.NotNull(drill.Aimed(limit: 3));
        // True both when the fire button is missing and when it is inactive; either way the
        // catapult's controls have left the screen.
        Assert.True(run.RunUntil(() => run.Host.Find(ObjectNames.ButtonFire) is not { ActiveInHierarchy: true }, 600), "the view never came back");
        var before = run.Horse.Transform.Position;

        run.Host.Input.SetAxis(InputState.Vertical, 1);
        run.Run(60);

        Assert.True(Flat(run.Horse.Transform.Position - before).Length() > 3, "the horse did not ride on");
    }

    /// <summary>
    /// Distance from p to the nearest point between a and b, which must differ because their
    /// squared distance is the divisor. With a at the origin, b at z 10 and p at x 3, z 4, t is 40
    /// / 100 = 0.4 and the result 3. With p at z 14, t is clamped from 1.4 to 1 and the result is
    /// 5, measured from b.
    /// </summary>
    private static float DistanceFromLine(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(p, a + ab * t);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
