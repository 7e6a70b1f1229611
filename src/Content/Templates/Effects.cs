using HorseSiege.Content.Levels.Siege;
using HorseSiege.Content.Sounds;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Templates;

/// <summary>
/// Short particle bursts, each removing itself after two real seconds. They come on every frame
/// a weapon touches something, so each is pooled, with room for what a fight or a falling wall
/// keeps alive at once at a high frame rate (a rock grinding into a wall makes a spark a frame).
/// </summary>
internal static class Effects
{
    public static readonly ObjectTemplate HitSpark = Burst("HitSpark", new Color(1f, 0.9f, 0.5f), new Color(1f, 0.35f, 0.1f, 0), 28, 6.5f, 0.45f, 0.24f, SoundBank.Hit, pool: 192);
    // A charge's blow and a gallop's: more sparks, thrown farther, bigger and whiter.
    public static readonly ObjectTemplate ChargeSpark = Burst("ChargeSpark", new Color(1f, 0.95f, 0.65f), new Color(1f, 0.4f, 0.1f, 0), 46, 8.5f, 0.55f, 0.32f, SoundBank.Hit, pool: 96);
    public static readonly ObjectTemplate GallopSpark = Burst("GallopSpark", new Color(1f, 1f, 0.85f), new Color(1f, 0.5f, 0.15f, 0), 70, 11f, 0.65f, 0.4f, SoundBank.Hit, pool: 96);
    public static readonly ObjectTemplate DeathDust = Burst("DeathDust", new Color(0.75f, 0.68f, 0.55f), new Color(0.6f, 0.55f, 0.45f, 0), 40, 2.2f, 1.1f, 0.28f, null, pool: 6);
    public static readonly ObjectTemplate Rubble = Burst("Rubble", new Color(0.62f, 0.58f, 0.52f), new Color(0.5f, 0.47f, 0.42f, 0), 90, 7f, 1.6f, 0.45f, SoundBank.Explosion, pool: 2);
    public static readonly ObjectTemplate GateDust = Burst("GateDust", new Color(0.55f, 0.52f, 0.5f), new Color(0.4f, 0.4f, 0.4f, 0), 50, 3f, 1.2f, 0.3f, SoundBank.Explosion, pool: 2);
    public static readonly ObjectTemplate Sparkle = Burst("Sparkle", new Color(0.5f, 1f, 0.55f), new Color(0.9f, 1f, 0.9f, 0), 26, 2.5f, 0.7f, 0.14f, null, pool: 4);

    private static readonly ObjectTemplate[] _all = [HitSpark, ChargeSpark, GallopSpark, DeathDust, Rubble, GateDust, Sparkle, WallRubble.Break, .. WallRubble.StoneCuts];

    /// <summary>Makes every effect's pool ready in <paramref name="host"/>, so a level's first hits allocate nothing.</summary>
    public static void PreparePools(GameHost host)
    {
        foreach (var effect in _all)
            host.PreparePool(effect);
    }

    private static ObjectTemplate Burst(string name, Color from, Color to, int count, float speed, float life, float size, AudioClip? sound, int pool) =>
        new(name, host =>
        {
            var effect = host.CreateObject(name);
            effect.AddComponent(new ParticleBurst
            {
                Count = count, Color = from, EndColor = to, Speed = speed, Lifetime = life, Size = size,
                Gravity = -5f, Spread = 0.9f,
            });
            if (sound is not null)
            {
                var audio = effect.AddComponent(new AudioSource { Clip = sound, Volume = 0.7f });
                audio.PlayOnCreate = true;
            }
            effect.AddComponent<EffectDied>();
            return effect;
        })
        { PoolSize = pool };
}
