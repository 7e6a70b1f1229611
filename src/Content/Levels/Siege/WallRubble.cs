using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Sounds;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Siege;

/// <summary>
/// A wall breaking: a cloud of dust and grit with the crash, and the stones of the broken
/// stretch thrown out as rigid bodies that fall, settle and sleep, and stay in the breach.
/// </summary>
internal static class WallRubble
{
    /// <summary>Stones thrown by one breaking wall.</summary>
    public const int Stones = 28;

    /// <summary>The stones, three cuts of them, thrown in turn.</summary>
    public static readonly ObjectTemplate[] StoneCuts =
    [
        Stone("Rubble Stone Small", new Vector3(0.5f, 0.4f, 0.45f), Palette.Stone),
        Stone("Rubble Stone", new Vector3(0.75f, 0.5f, 0.6f), Palette.StoneDark),
        Stone("Rubble Block", new Vector3(0.95f, 0.6f, 0.7f), Palette.Stone),
    ];

    // A stone's look comes from its cut alone, so every run throws the same heap.
    private static ObjectTemplate Stone(string name, Vector3 size, Color color) => new(name, host =>
    {
        var stone = host.CreateObject(name);
        stone.Layer = Layers.Rubble;
        stone.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Color = color, Size = size });
        var body = stone.AddComponent(new RigidBody { Mass = 1.5f, UseGravity = true, LinearDamping = 0.05f, AngularDamping = 0.3f });
        stone.AddComponent(new BoxCollider { Size = size, Friction = 0.9f });
        stone.AddComponent(new RubbleStone { Body = body });
        return stone;
    })
    { PoolSize = Stones / 3 + 1 };

    public static readonly ObjectTemplate Break = new("WallBreak", host =>
    {
        var effect = host.CreateObject("WallBreak");
        effect.AddComponent(new ParticleBurst
        {
            Count = 110, Color = new Color(0.66f, 0.62f, 0.55f), EndColor = new Color(0.55f, 0.52f, 0.47f, 0), Speed = 6f, Lifetime = 1.9f, Size = 0.6f,
            Gravity = -2.5f, Spread = 1f, Seed = 977,
        });
        var audio = effect.AddComponent(new AudioSource { Clip = SoundBank.Explosion, Volume = 0.9f });
        audio.PlayOnCreate = true;
        effect.AddComponent(new RubbleBurst { Stones = StoneCuts, Count = Stones, HalfExtent = new Vector3(SiegeBreach.HalfWidth - 1, 1.6f, 0.7f), Speed = 7 });
        effect.AddComponent<EffectDied>();
        return effect;
    })
    { PoolSize = 2 };

    /// <summary>
    /// Riders and soldiers pass through the rubble; the rock does not hit it. Stones do not
    /// touch one another either: each lands on the ground alone, so the heap comes out the same
    /// in every run of a recording, whatever order the physics meets the contacts in.
    /// </summary>
    public static void Separate(GameHost host)
    {
        foreach (int layer in new[] { Layers.Rubble, Layers.Player, Layers.Rome, Layers.Warrior, Layers.Rock, Layers.Catapult, Layers.Pickup, Layers.Trigger })
            host.Physics.SetLayerCollision(Layers.Rubble, layer, false);
    }
}
