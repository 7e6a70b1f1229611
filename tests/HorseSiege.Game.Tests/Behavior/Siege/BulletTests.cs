/*
 * Checks that a Bullet uses two clocks: its travel follows scaled game time, while its life is
 * counted in real time. Start places one bullet at (1, 1, 1) facing +X, so the distance travelled
 * is X - 1, and sets the time scale before any frame runs.
 */
using System.Numerics;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>A bullet moves 0.8 units per game second along its forward and lives two real seconds.</summary>
public class BulletTests
{
    private static SiegeHost Start(out SceneObject bullet, float timeScale)
    {
        SceneObject? made = null;
        var host = new SiegeHost(b =>
        {
            made = b.Create("Bullet", null, new Vector3(1, 1, 1), Rotations.AngleAxis(90, Rotations.Up));
            made.AddComponent(new Bullet());
        });
        host.Host.Time.Scale = timeScale;
        bullet = made!;
        return host;
    }

    [Theory]
    [InlineData(1f, 0.8f)]
    [InlineData(0.5f, 0.4f)]
    [InlineData(0f, 0f)]
    public void OneSecond_MovesAlongForwardByGameTime(float timeScale, float moved)
    {
        using var h = Start(out var bullet, timeScale);

        // Sixty frames make one real second; at scale 0.5 that is half a game second, so the
        // bullet moves 0.4.
        h.Frames(60);

        CatapultShotCycleTests.AssertNear(new Vector3(1 + moved, 1, 1), bullet.Transform.Position, 1e-4f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Life_EndsTwoRealSecondsAfterTheFirstFrame(float timeScale)
    {
        using var h = Start(out var bullet, timeScale);
        // The start time is taken in this first frame, so it is read only afterwards.
        h.Frames(1);
        var component = bullet.GetComponent<Bullet>()!;
        Assert.Equal(h.Host.Time.RealTime, component.startTime);

        Assert.True(h.RunUntil(() => bullet.IsDead, 200));

        // Expiry is noticed on a frame, so the end may come up to one step late.
        Assert.InRange(h.Host.Time.RealTime - component.startTime, 2f, 2f + SiegeHost.Step + 1e-4f);
        float travelled = bullet.Transform.Position.X - 1;
        // At scale 0 the bullet still dies on time, without having moved; at scale 1 it covers
        // 1.6.
        Assert.Equal(timeScale * 0.8f * 2f, travelled, 2);
    }
}
