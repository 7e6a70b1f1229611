/*
 * Assembles a lever from simple shapes under one object, then gives the gate and the handle's
 * joint to the GateLever component it returns.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>A gate's lever: a post with a knobbed handle in a trigger the rider rides through to open the gate.</summary>
internal static class Lever
{
    public static GateLever Build(SceneBuilder b, string name, Vector3 at, DoorGrille gate, Color knob, float knobSize = 0.25f)
    {
        var host = b.Host;
        var lever = b.Create(name, null, at);
        Shapes.Box(host, lever, "Lever Base", Palette.WoodDark, new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.8f));
        // The joint sits on top of the base, at 0.3 + 0.6 / 2 = 0.6; stick and knob are its
        // children, so turning it swings both about the stick's foot.
        var handle = Shapes.Joint(host, lever, "Lever Handle", new Vector3(0, 0.6f, 0), new Vector3(-35, 0, 0));
        Shapes.Box(host, handle, "Lever Stick", Palette.Wood, new Vector3(0, 0.6f, 0), new Vector3(0.12f, 1.2f, 0.12f));
        Shapes.Ball(host, handle, "Lever Knob", knob, new Vector3(0, 1.2f, 0), knobSize);
        lever.Layer = Layers.Trigger;
        // Reaches 1.25 to each side, past the base's 0.4, so a rider triggers it without touching
        // the post.
        lever.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(2.5f, 2, 2.5f), IsTrigger = true });
        return lever.AddComponent(new GateLever { Gate = gate, Handle = handle });
    }
}
