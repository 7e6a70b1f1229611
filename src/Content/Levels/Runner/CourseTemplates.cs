using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Game.Siege;
using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>The templates a runner course makes copies of: its pallet, its obstacles and the rider's arrow.</summary>
internal static class CourseTemplates
{
    /// <summary>
    /// A pallet of the course's look and size: tagged "Pallets", one solid box, so the collector and the balls find it;
    /// frictionless, so a horse pressed against its side still slides down and can jump back up.
    /// </summary>
    public static ObjectTemplate Pallet(CourseDesign course) => new("Pallet", host =>
    {
        var pallet = host.CreateObject("Pallet");
        pallet.Tag = TargetName.PALLET_TAG;
        pallet.Layer = Layers.Ground;
        PalletModel.Build(host, pallet, course.Look, course.Width, course.Length);
        var (center, size) = PalletModel.Solid(course.Width, course.Length);
        pallet.AddComponent(new BoxCollider { Center = center, Size = size, Friction = 0 });
        return pallet;
    });

    /// <summary>The course's eight obstacles, each a solid box standing on its origin.</summary>
    public static ObjectTemplate[] Obstacles(CourseLook look)
    {
        var templates = new ObjectTemplate[ObstacleModels.Names.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            int index = i;
            string name = ObstacleModels.Names[i];
            templates[i] = new ObjectTemplate(name, host =>
            {
                var obstacle = host.CreateObject(name);
                obstacle.Layer = Layers.Ground;
                var size = ObstacleModels.Build(host, obstacle, index, look);
                obstacle.AddComponent(new BoxCollider { Center = new Vector3(0, size.Y / 2, 0), Size = size, Friction = 0 });
                return obstacle;
            });
        }
        return templates;
    }

    /// <summary>
    /// An arrow: tagged "Arrow", a trigger taller than the shaft (the balls bounce, the bow forgives
    /// a little), a weightless body the bow sets flying, and the bullet's two-second life.
    /// </summary>
    public static readonly ObjectTemplate Arrow = new("Arrow", host =>
    {
        var arrow = host.CreateObject("Arrow");
        arrow.Tag = TargetName.Arrow_TAG;
        arrow.Layer = Layers.Trigger;
        ArrowModel.Build(host, arrow);
        arrow.AddComponent(new RigidBody { UseGravity = false, Mass = 0.05f, FreezeRotation = true, MaxAngularSpeed = 0 });
        arrow.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.3f, 1.4f), IsTrigger = true });
        arrow.AddComponent<Bullet>();
        return arrow;
    })
    { PoolSize = ArrowPool };

    // Two seconds of flight at the bow's fastest, and a few to spare.
    private const int ArrowPool = 10;
}
