/*
 * Checks that a particle burst is a pure function of seed, index and age, so these tests call
 * Sample directly without a scene. The age test instead attaches the burst to a scene object and
 * lets host frames advance its clock. Together they fix the valid age range as zero up to, but not
 * including, Lifetime.
 */
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Tests.Behavior.Graphics;

public class ParticleBurstTests
{
    [Fact]
    public void Sample_SameSeedAndAge_GivesTheSameParticles()
    {
        var a = new ParticleBurst { Seed = 5 };
        var b = new ParticleBurst { Seed = 5 };
        var c = new ParticleBurst { Seed = 6 };

        for (int i = 0; i < a.Count; i++)
        {
            Assert.True(a.Sample(i, 0.3f, out var pa));
            Assert.True(b.Sample(i, 0.3f, out var pb));
            Assert.Equal(pa, pb);
        }
        // One differing index is enough, since two seeds may still agree on some particles. The
        // single & binds tighter than &&, so both samples are taken before the offsets are
        // compared.
        Assert.Contains(Enumerable.Range(0, a.Count), i => a.Sample(i, 0.3f, out var p) & c.Sample(i, 0.3f, out var q) && p.Offset != q.Offset);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1f)]
    [InlineData(5f)]
    public void Sample_OutsideTheLifetime_HasNoParticle(float age)
    {
        var burst = new ParticleBurst { Lifetime = 1 };

        Assert.All(Enumerable.Range(0, burst.Count), i => Assert.False(burst.Sample(i, age, out _)));
        // Count is one past the last index, so it gives no particle even at a valid age.
        Assert.False(burst.Sample(burst.Count, 0.1f, out _));
    }

    [Fact]
    public void Sample_StartsAtTheOriginAndFadesTowardTheEndColour()
    {
        var burst = new ParticleBurst { Color = Color.White, EndColor = Color.Black, Lifetime = 1, Spread = 0, Gravity = 0 };

        Assert.True(burst.Sample(0, 0, out var start));
        Assert.Equal(System.Numerics.Vector3.Zero, start.Offset);
        Assert.Equal(Color.White, start.Color);
        Assert.True(burst.Sample(0, 0.5f, out var later));
        Assert.True(later.Color.R < 1 && later.Size < start.Size);
        // No spread: straight up.
        Assert.True(later.Offset.Y > 0 && MathF.Abs(later.Offset.X) < 1e-5f && MathF.Abs(later.Offset.Z) < 1e-5f);
    }

    [Fact]
    public void Age_CountsGameTimeFromCreation()
    {
        ParticleBurst burst = null!;
        using var host = TestHosts.WithScene(s => burst = s.Create("Spark").AddComponent<ParticleBurst>());

        host.Run(30);

        // Thirty frames make 0.5 seconds, so a frame is 1/60 second; 61 frames pass one second.
        Assert.Equal(0.5f, burst.Age, 3);
        Assert.False(burst.IsFinished);
        host.Run(31);
        Assert.True(burst.IsFinished);
    }
}
