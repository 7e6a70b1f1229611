/*
 * Assembles a health pickup from one root that carries the tag, layer and trigger, with plain
 * shapes beneath it for looks; the amount healed is not set here.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Rigs;

/// <summary>Health pickups: a red cross in a trigger, tagged "time".</summary>
internal static class Pickups
{
    public static void Health(SceneBuilder b, string name, Vector3 at)
    {
        var host = b.Host;
        // The given point is ground level: lifted 1.1, the 0.8 trigger spans 0.3 to 1.9 above it,
        // clear of the ground yet within the rider's body.
        var pickup = b.Create(name, null, at + new Vector3(0, 1.1f, 0));
        pickup.Tag = ContentTags.HealthPickup;
        pickup.Layer = Layers.Pickup;
        Shapes.Box(host, pickup, "Cross H", Palette.Heal, Vector3.Zero, new Vector3(0.7f, 0.22f, 0.22f));
        Shapes.Box(host, pickup, "Cross V", Palette.Heal, Vector3.Zero, new Vector3(0.22f, 0.7f, 0.22f));
        Shapes.Ball(host, pickup, "Glow", Palette.TextLight.WithAlpha(0.35f), Vector3.Zero, 0.5f);
        pickup.AddComponent(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        pickup.AddComponent<Spin>();
    }
}
