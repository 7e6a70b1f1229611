/*
 * Builds the wall that the siege tests shoot at and keeps hold of its parts for their assertions.
 * It must be constructed within a scene's build callback, since everything is created through the
 * SceneBuilder. The sound and the effect come from SiegeHost's helpers, so tests can count them by
 * voice serial and by object name.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>A wall on layer 8 with a solid box, an explosion sound, a "Rubble" effect at its blast point, and kill counters.</summary>
internal sealed class WallRig
{
    public const int WallLayer = 8;
    public const string Effect = "Rubble";
    public static readonly Vector3 At = new(0, 0, 10);
    public static readonly Vector3 BlastPoint = new(0, 2, 0);

    public WallRig(SceneBuilder b, float health, bool withCounters = true)
    {
        // Without counters the property stays null, so tests that read it rely on the default.
        if (withCounters)
            Counters = b.Create("Counters").AddComponent(new EnemeyController());
        Object = b.Create("Wall", null, At);
        Object.Layer = WallLayer;
        Object.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1), Center = new Vector3(0, 2, 0) });
        Source = Object.AddComponent(new AudioSource());
        // A child of the wall, so its position is relative: (0, 0, 10) plus (0, 2, 0) puts the
        // effect at (0, 2, 10).
        var point = b.Create("Blast Point", Object, BlastPoint);
        Wall = Object.AddComponent(new wallexplosion
        {
            realHealth = health, AudioEnemyDead = SiegeHost.Clip("Boom"), EffactDead = SiegeHost.Marker(Effect), deadEffectPoint = point.Transform,
        });
    }

    public EnemeyController? Counters { get; }
    public SceneObject Object { get; }
    public AudioSource Source { get; }
    public wallexplosion Wall { get; }

    public long Plays => SiegeHost.LastVoice(Source);
}
