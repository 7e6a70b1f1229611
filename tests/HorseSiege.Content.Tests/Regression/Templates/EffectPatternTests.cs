using System.Numerics;
using HorseSiege.Content.Templates;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Tests.Regression.Templates;

/// <summary>
/// The effects once took their particle patterns from one counter shared by the whole process, so
/// a level played after another host (the warm-up, an earlier test) threw other sparks, and the
/// snapshot of a replay differed from the recorded one.
/// </summary>
public class EffectPatternTests
{
    [Fact]
    public void Effects_AfterOtherHostsMadeEffects_ThrowTheSameParticlesInAFreshHost()
    {
        var first = SparksOfAFreshHost();
        using (var other = NewHost())
        {
            for (int i = 0; i < 5; i++)
                other.Instantiate(Effects.HitSpark, Vector3.Zero, Quaternion.Identity);
            other.Run(1);
        }

        var again = SparksOfAFreshHost();

        Assert.Equal(first, again);
    }

    [Fact]
    public void Effects_TwoBurstsOfOneHost_ThrowDifferentParticles()
    {
        using var host = NewHost();
        var a = host.Instantiate(Effects.HitSpark, Vector3.Zero, Quaternion.Identity).GetComponent<ParticleBurst>()!;
        var b = host.Instantiate(Effects.HitSpark, Vector3.Zero, Quaternion.Identity).GetComponent<ParticleBurst>()!;

        Assert.NotEqual(Pattern(a), Pattern(b));
    }

    private static List<Vector3> SparksOfAFreshHost()
    {
        using var host = NewHost();
        var sparks = Enumerable.Range(0, 3)
            .Select(_ => host.Instantiate(Effects.HitSpark, Vector3.Zero, Quaternion.Identity).GetComponent<ParticleBurst>()!)
            .ToList();
        return sparks.SelectMany(Pattern).ToList();
    }

    private static IEnumerable<Vector3> Pattern(ParticleBurst burst)
    {
        for (int i = 0; i < 4; i++)
            if (burst.Sample(i, 0.05f, out var sample))
                yield return sample.Offset;
    }

    private static GameHost NewHost()
    {
        var host = new GameHost(new GameHostOptions { Seed = 3, RethrowErrors = true });
        host.Scenes.Register(new SceneDefinition("Sparks", b => b.Create("Main Camera")));
        host.Scenes.LoadNow("Sparks");
        return host;
    }
}
