using System.Numerics;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Content.Rigs;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Siege;

/// <summary>
/// The siege stretch: warriors near the start, the catapult, the wall across the field (and a
/// gate pen where the design asks for one), the second camera and the two switching watchers.
/// </summary>
internal static class SiegeStretch
{
    public static void Build(SceneBuilder b, LevelDesign d, Field f, SceneObject camera, ButtonCamera controls)
    {
        Warriors(b, d, f);

        var wall = d.Wall!;
        float bearing = Bearing(f.Catapult, f.Breach);
        var catapult = SiegeRig.Catapult(b, f.Catapult, bearing + wall.CatapultTurn, SiegeRig.LaunchForceFor(ToWallFace(f, f.Breach)), 45);
        SiegeRig.Aim(b, catapult, controls.ButtonFire!);
        // The siege camera follows a point ahead of the catapult, so the view looks down range
        // at the wall rather than down at the catapult.
        var lookAhead = b.Host.CreateObject("Aim Point", catapult.Owner);
        lookAhead.Transform.LocalPosition = new Vector3(0, 2.2f, 7);
        var siegeCamera = camera.AddComponent(new SmoothFollow { target = lookAhead.Transform, distance = 15, height = 3.2f, damping = 3, rotationDamping = 4, Enabled = false });
        // After both follow cameras, so the tremble of a falling wall sits on top of the follow.
        camera.AddComponent<CameraShake>();

        Wall(b, d, f);
        if (d.Gate)
            GatePen.Build(b, f.Start + new Vector3(22, 0, 4));

        var watchers = b.Create("Siege Objectives");
        watchers.AddComponent(new OverEnemy { EnemyToKill = d.Warriors });
        watchers.AddComponent(new explosiongoto { WallToKill = 1 });
        watchers.AddComponent(new CounterHandover { SiegeCamera = siegeCamera });
        var flash = Kit.Ui.Cover(b.Host, "ViewFlash", null, new Platform.Graphics.Color(1, 1, 0.92f, 0));
        flash.BlocksPointer = false;
        flash.DrawOrder = 45;
        watchers.AddComponent(new ViewFlash { SiegeCamera = siegeCamera, Flash = flash });
        watchers.AddComponent(new SiegeStance { SiegeCamera = siegeCamera, Horse = b.Host.Find(ObjectNames.Horse), Catapult = catapult.Transform });
    }

    /// <summary>
    /// The warriors near the start: in two files, or in a wedge pointing at the start, or, with
    /// a river between the start and the catapult, holding its fords. The first of them
    /// (the design's hunters) walk rounds across the rider's start, so waiting there is not safe.
    /// </summary>
    private static void Warriors(SceneBuilder b, LevelDesign d, Field f)
    {
        for (int i = 0; i < d.Warriors; i++)
        {
            var home = WarriorPost(d, f, i);
            float x = home.X;
            var across = f.Start + new Vector3(x * 0.3f, 0, 2);
            if (i < d.Hunters && d.Ford is { } ford)
            {
                float fx = ford.Fords.MinBy(v => MathF.Abs(v - x));
                var near = new Vector3(fx, 0, River.CentreZ(ford, fx) + River.Width);
                var far = new Vector3(fx, 0, River.CentreZ(ford, fx) - River.Width);
                SoldierRig.Warrior(b, $"Warrior {i}", d.Soldiers, home, near, far, across, far, near);
            }
            else if (i < d.Hunters)
                SoldierRig.Warrior(b, $"Warrior {i}", d.Soldiers, home, home + new Vector3(3, 0, 2), across, home + new Vector3(-3, 0, -1));
            else
                SoldierRig.Warrior(b, $"Warrior {i}", d.Soldiers, home, home + new Vector3(3, 0, 2), home + new Vector3(-3, 0, -1));
        }
    }

    private static Vector3 WarriorPost(LevelDesign d, Field f, int i)
    {
        if (d.Ford is { } ford)
        {
            float fx = ford.Fords[i % ford.Fords.Length] + (i / ford.Fords.Length - 0.5f) * 2.4f;
            return new Vector3(fx, 0, River.CentreZ(ford, fx) + River.Width * 0.75f);
        }
        if (d.Wedge)
        {
            // Point first, then each rank a step back and wider.
            int rank = (i + 1) / 2;
            float side = i == 0 ? 0 : i % 2 == 1 ? -1 : 1;
            return f.Start + new Vector3(side * 2.6f * rank, 0, 12 + 2.6f * rank);
        }
        float x = (i % 2 == 0 ? -1 : 1) * (6 + 3 * (i / 2));
        return f.Start + new Vector3(x, 0, 12 + 2 * i);
    }

    /// <summary>The wall across the field: its breakable stretch and the stone either side, out to the field's edges.</summary>
    private static void Wall(SceneBuilder b, LevelDesign d, Field f)
    {
        float breachAt = d.Wall!.BreachAt;
        float yaw = f.WallYaw;
        // Where the wall's line meets the field's sides, a little beyond so no gap is left.
        float edge = (Field.HalfWidth + 1) / MathF.Cos(yaw * MathF.PI / 180);
        SiegeRig.Wall(b, "Wall", f.Breach, yaw, 2 * SiegeBreach.HalfWidth, d.WallHealth);
        float left = breachAt - SiegeBreach.HalfWidth + edge, right = edge - breachAt - SiegeBreach.HalfWidth;
        SiegeRig.WallFlank(b, "Wall Flank Left", f.OnWall(breachAt - SiegeBreach.HalfWidth - left / 2), yaw, left);
        SiegeRig.WallFlank(b, "Wall Flank Right", f.OnWall(breachAt + SiegeBreach.HalfWidth + right / 2), yaw, right);
    }

    /// <summary>The heading, in degrees, from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static float Bearing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180 / MathF.PI;

    /// <summary>How far the catapult's throw travels on the flat toward <paramref name="target"/> before it meets the wall's face.</summary>
    private static float ToWallFace(Field f, Vector3 target)
    {
        var way = Vector3.Normalize(new Vector3(target.X - f.Catapult.X, 0, target.Z - f.Catapult.Z));
        var normal = Vector3.Cross(f.WallAlong, Vector3.UnitY);
        var face = f.Breach - normal * (Models.WallModel.Thickness / 2);
        return Vector3.Dot(face - f.Catapult, normal) / Vector3.Dot(way, normal);
    }
}
