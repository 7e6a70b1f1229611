/*
 * Checks AimGuide at two levels. PredictRange is compared with the ballistic formula and with a
 * Projectile thrown in a stepped physics world. The marker tests build a catapult and guide
 * through the Guide helper, step one frame, and compare the marker, dots and impact with positions
 * worked out from the same throw of 10 at 45°.
 */
using System.Numerics;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>The aim marker's range against hand computations and against a real throw.</summary>
public class AimGuideTests
{
    private const float G = 9.81f;

    // Flat ground: v² sin 2θ / g, with the catapult's clamping of force (≥ 1) and angle (30..60).
    [Theory]
    [InlineData(10f, 45f, 100f / G)]
    [InlineData(20f, 30f, 400f * 0.8660254f / G)]
    [InlineData(10f, 80f, 100f * 0.8660254f / G)]
    [InlineData(10f, 10f, 100f * 0.8660254f / G)]
    [InlineData(0.5f, 45f, 1f / G)]
    public void PredictRange_FromGroundLevel_IsTheTextbookRange(float force, float angle, float expected)
    {
        // Compared to three decimals. An angle of 80 is clamped to 60 and one of 10 to 30; sin
        // 120° and sin 60° are both 0.8660, so both rows expect 86.60 / 9.81 = 8.828. A force of
        // 0.5 is raised to 1 and gives 0.102.
        Assert.Equal(expected, AimGuide.PredictRange(force, angle, 0), 3);
    }

    /// <summary>
    /// Range is vz · t = 7.0711 × 1.78437 = 12.6174, against 10.194 from the ground.
    /// </summary>
    [Fact]
    public void PredictRange_FromAHeight_AddsTheFallBelowTheLaunchPoint()
    {
        // 10 at 45° from 3 up: vy = vz = 7.0711; t = (7.0711 + √(50 + 2·9.81·3)) / 9.81 = 1.78437 s.
        Assert.Equal(12.6174f, AimGuide.PredictRange(10, 45, 3), 3);
    }

    [Fact]
    public void PredictRange_MatchesWhereAThrownRockComesDown()
    {
        CatapultController settings = null!;
        Projectile shot = null!;
        using var h = new SiegeHost(b =>
        {
            settings = b.Create("Settings").AddComponent(new CatapultController { launchForce = 10, launchAngle = 45 });
            var rock = b.Create("Rock", null, new Vector3(0, 3, 0));
            // Kinematic keeps the rock at its height until launch, and zero damping matches a
            // prediction that has no drag.
            rock.AddComponent(new RigidBody { IsKinematic = true, LinearDamping = 0 });
            rock.AddComponent(new SphereCollider { Radius = 0.1f });
            // Well beyond the flight of about 1.8 s, so the rock is not removed before it lands.
            shot = rock.AddComponent(new Projectile { lifeTime = 10 });
        });
        // Must run before the next line, which copies the vector it computes from force and angle
        // to the shot.
        settings.AssignLaunchVector();
        shot.launchVector = settings._launchVector;
        h.Frames(1);

        shot.LaunchProjectile();
        var t = shot.Transform;
        var before = t.Position;
        Assert.True(h.RunUntil(() =>
        {
            // Keeps the last position above the ground, so that it and the final position enclose
            // the crossing of y = 0.
            if (t.Position.Y > 0)
                before = t.Position;
            return t.Position.Y <= 0;
        }, 300));

        // Interpolates linearly to y = 0. With heights of 0.1 before and -0.1 after, the fraction
        // is 0.1 / 0.2, halfway between the two z values. The 2% tolerance is about 0.25 units
        // here.
        float landed = before.Z + (t.Position.Z - before.Z) * before.Y / (before.Y - t.Position.Y);
        Assert.Equal(AimGuide.PredictRange(10, 45, 3), landed, 0.02f * landed);
    }

    [Fact]
    public void Marker_OnOpenGround_LiesAlongTheHeadingWhereTheThrowComesDown_AndHidesWithTheControls()
    {
        var (h, _, marker, dots, controls) = Guide(wall: null);
        // A variable from a deconstruction cannot itself be declared with using, so this second
        // name disposes the host.
        using var owned = h;

        h.Frames(1);

        // About 10.19. The throw starts 0.6 behind the catapult, at x = 4.4, so the marker belongs
        // near x = 14.59, just above the ground.
        float range = 100f / G;
        CatapultShotCycleTests.AssertNear(new Vector3(5 - 0.6f + range, 0.05f, 5), marker.Transform.Position, 0.05f);
        Assert.All(dots, d => Assert.True(d.Transform.Position.Y > 0 && d.Transform.Position.X > 4.4f && d.Transform.Position.X < 4.4f + range,
            $"a dot at {d.Transform.Position} is off the flight"));
        Assert.True(dots[0].Transform.Position.X < dots[1].Transform.Position.X, "the dots do not lead to the marker");
        Assert.True(marker.ActiveSelf);

        controls.SetActive(false);
        // The guide follows the controls when it updates, so hiding them shows only after a frame.
        h.Frames(1);
        Assert.False(marker.ActiveSelf);
        Assert.All(dots, d => Assert.False(d.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Marker_WallInTheWay_StandsOnItsFaceFacingTheCatapult_OnTargetOnlyIfItCanBreak(bool breakable)
    {
        var (h, guide, marker, _, _) = Guide(wall: breakable ? 100 : 0);
        using var owned = h;

        h.Frames(1);

        // The wall's face toward the catapult stands at x = 9.5; the throw meets it near the top of its flight.
        Assert.Equal(9.5f, guide.Impact.X, 0.02f);
        // The face is 5.1 from the launch at x = 4.4, about half the range, where the throw is
        // near its peak of 50 / 19.62 = 2.55. The wall is 4 high, so the throw cannot pass over
        // it.
        Assert.InRange(guide.Impact.Y, 0.5f, 4f);
        CatapultShotCycleTests.AssertNear(new Vector3(-1, 0, 0), guide.ImpactNormal, 1e-3f);
        // The marker's own up axis must point along the wall's normal, which lays the flat
        // cylinder against the face.
        CatapultShotCycleTests.AssertNear(new Vector3(-1, 0, 0), Vector3.Transform(Vector3.UnitY, marker.Transform.Rotation), 1e-3f);
        Assert.Equal(breakable, guide.OnTarget);
        Assert.Equal(breakable ? guide.OnTargetColor : guide.OffTargetColor, marker.GetComponent<MeshRenderer>()!.Color);
    }

    /// <summary>
    /// A catapult at (5, 0, 5) facing +x with a 10-unit 45° throw from the ground, and its
    /// guide; with <paramref name="wall"/> set, a wall across the way at x = 10 (breakable, of
    /// that health, when above 0).
    /// </summary>
    private static (SiegeHost, AimGuide, SceneObject Marker, SceneObject[] Dots, SceneObject Controls) Guide(float? wall)
    {
        AimGuide guide = null!;
        SceneObject marker = null!, controls = null!;
        SceneObject[] dots = null!;
        var h = new SiegeHost(b =>
        {
            // The 90° turn about the up axis points the catapult's forward direction, +z, along
            // +x.
            var c = b.Create("Catapult", null, new Vector3(5, 0, 5), Rotations.AngleAxis(90, Rotations.Up));
            var catapult = c.AddComponent(new CatapultController { launchForce = 10, launchAngle = 45 });
            marker = b.Create("Marker");
            marker.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder });
            dots = new[] { b.Create("Dot"), b.Create("Dot") };
            controls = b.Create("ButtonFire");
            if (wall is float health)
            {
                var w = b.Create("Wall", null, new Vector3(10, 0, 5));
                // Spans x from 9.5 to 10.5, y from 0 to 4 and z from -5 to 15, squarely across the
                // throw at z = 5.
                w.AddComponent(new BoxCollider { Center = new Vector3(0, 2, 0), Size = new Vector3(1, 4, 20) });
                // A health of 0 still leaves a solid wall, but without the wallexplosion
                // component, which is the case expected to be off target.
                if (health > 0)
                    w.AddComponent(new wallexplosion { realHealth = health });
            }
            guide = b.Create("Guide").AddComponent(new AimGuide
            {
                Catapult = catapult, Marker = marker, Dots = dots, ShowWhileActive = controls, LaunchHeight = 0, LaunchBack = 0.6f,
            });
        });
        return (h, guide, marker, dots, controls);
    }
}
