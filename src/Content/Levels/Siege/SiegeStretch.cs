using System.Numerics;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Content.Rigs;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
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
        for (int i = 0; i < d.Warriors; i++)
        {
            float x = (i % 2 == 0 ? -1 : 1) * (6 + 3 * (i / 2));
            var home = f.Start + new Vector3(x, 0, 12 + 2 * i);
            // The first warriors' rounds cross the rider's start: waiting there is not safe.
            if (i < d.Hunters)
                SoldierRig.Warrior(b, $"Warrior {i}", d.Soldiers, home, home + new Vector3(3, 0, 2), f.Start + new Vector3(x * 0.3f, 0, 2), home + new Vector3(-3, 0, -1));
            else
                SoldierRig.Warrior(b, $"Warrior {i}", d.Soldiers, home, home + new Vector3(3, 0, 2), home + new Vector3(-3, 0, -1));
        }

        var catapult = SiegeRig.Catapult(b, f.Catapult, 0, SiegeRig.LaunchForceFor(d.WallDistance), 45);
        SiegeRig.Aim(b, catapult, controls.ButtonFire!, SiegeRig.RangeScale);
        // The siege camera follows a point ahead of the catapult, so the view looks down range
        // at the wall rather than down at the catapult.
        var lookAhead = b.Host.CreateObject("Aim Point", catapult.Owner);
        lookAhead.Transform.LocalPosition = new Vector3(0, 2.2f, 7);
        var siegeCamera = camera.AddComponent(new SmoothFollow { target = lookAhead.Transform, distance = 15, height = 3.2f, damping = 3, rotationDamping = 4, Enabled = false });
        // After both follow cameras, so the tremble of a falling wall sits on top of the follow.
        camera.AddComponent<CameraShake>();

        SiegeRig.Wall(b, "Wall", new Vector3(0, 0, f.WallZ), 2 * SiegeBreach.HalfWidth, d.WallHealth);
        float flank = Field.HalfWidth - SiegeBreach.HalfWidth;
        SiegeRig.WallFlank(b, "Wall Flank Left", new Vector3(-SiegeBreach.HalfWidth - flank / 2, 0, f.WallZ), flank);
        SiegeRig.WallFlank(b, "Wall Flank Right", new Vector3(SiegeBreach.HalfWidth + flank / 2, 0, f.WallZ), flank);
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
    }
}
