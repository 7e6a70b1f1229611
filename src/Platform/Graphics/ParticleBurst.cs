using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>
/// A one-off burst of particles (hit sparks, dust, rubble) that starts when its object is
/// created. Every particle is a pure function of the seed and the burst's age, so drawing it
/// needs no state and gives the same picture on every run.
/// </summary>
public sealed class ParticleBurst : Component
{
    public int Count { get; set; } = 24;

    /// <summary>Colour of a new particle.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour of a particle at the end of its life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Mean launch speed in units per second.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Longest particle life in seconds.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Diameter of a new particle in world units.</summary>
    public float Size { get; set; } = 0.15f;

    /// <summary>Vertical acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = -4f;

    /// <summary>0 launches every particle straight up; 1 spreads them over every direction.</summary>
    public float Spread { get; set; } = 1f;

    /// <summary>
    /// The particles' pattern; 0 gives each burst one of its own from its place in its host's
    /// order of creation, so every host plays the same bursts whatever else runs in the process.
    /// </summary>
    public int Seed { get; set; }

    /// <summary>Game time at which the burst started.</summary>
    public double StartTime { get; private set; }

    /// <summary>Seconds of game time since the burst started.</summary>
    public float Age => (float)(Host.Time.GameSeconds - StartTime);

    /// <summary>True once every particle has died.</summary>
    public bool IsFinished => Age >= Lifetime;

    /// <summary>The particle <paramref name="index"/> at <paramref name="age"/> seconds; false when it is not alive then.</summary>
    public bool Sample(int index, float age, out ParticleSample sample)
    {
        sample = default;
        if (index < 0 || index >= Count || age < 0 || Lifetime <= 0)
            return false;
        uint seed = Seed != 0 ? (uint)Seed : (uint)CreationIndex + 1u;
        uint h = Hash(seed * 0x9E3779B9u ^ (uint)index * 0x85EBCA6Bu);
        float r1 = Unit(ref h), r2 = Unit(ref h), r3 = Unit(ref h), r4 = Unit(ref h);
        float life = Lifetime * (0.6f + 0.4f * r4);
        if (age >= life)
            return false;

        // A uniform direction on the sphere, pulled toward straight up by (1 − Spread).
        float z = 2f * r1 - 1f;
        float a = r2 * MathF.Tau;
        float ring = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        var random = new Vector3(ring * MathF.Cos(a), z, ring * MathF.Sin(a));
        var dir = Vector3.Lerp(Vector3.UnitY, random, Math.Clamp(Spread, 0f, 1f));
        dir = dir.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(dir);

        float speed = Speed * (0.5f + r3);
        var offset = dir * (speed * age) + new Vector3(0, 0.5f * Gravity * age * age, 0);
        float k = age / life;
        sample = new ParticleSample(offset, Color.Lerp(Color, EndColor, k), Size * (1f - 0.6f * k));
        return true;
    }

    protected internal override void OnCreated() => StartTime = Host.Time.GameSeconds;

    protected internal override void OnEnabled() => Host.Graphics.Add(this);

    protected internal override void OnDisabled() => Host.Graphics.Remove(this);

    private static float Unit(ref uint h)
    {
        h = Hash(h + 0x6C8E9CF5u);
        return (h >> 8) * (1f / 16777216f);
    }

    // Murmur3's finaliser: cheap and well mixed, enough for scattering particles.
    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        x *= 0xC2B2AE35u;
        x ^= x >> 16;
        return x;
    }
}
