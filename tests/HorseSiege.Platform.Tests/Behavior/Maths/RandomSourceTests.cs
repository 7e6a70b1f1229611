/*
 * Checks the random source's ranges and repeatability. The seeds are fixed, so a run gives the
 * same draws each time and cannot fail by chance.
 */
using HorseSiege.Platform.Maths;

namespace HorseSiege.Platform.Tests.Behavior.Maths;

public class RandomSourceTests
{
    [Fact]
    public void IntRange_IsHalfOpen_AndReachesEveryValue()
    {
        var r = new RandomSource(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
            seen.Add(r.Range(10, 20));
        // Enumerable.Range takes a start and a count, so this expects 10 to 19 and no 20.
        Assert.Equal(Enumerable.Range(10, 10), seen.Order());
    }

    [Fact]
    public void FloatRange_IncludesBothEnds()
    {
        var r = new RandomSource(5);
        for (int i = 0; i < 10000; i++)
            Assert.InRange(r.Range(-2f, 3f), -2f, 3f);
        // An empty span must return its single value.
        Assert.Equal(4f, r.Range(4f, 4f));
    }

    [Fact]
    public void SameSeed_SameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 50; i++)
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}
