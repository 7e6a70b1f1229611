/*
 * Checks where PalletGeneratorLevel puts its pallets by replaying its random draws. Expected
 * repeats the layout rule with a RandomSource of the same seed, and the tests compare its
 * positions with the generator's. For recycling, the tests switch pallets off and call
 * PoolingPallets themselves, then look at the moved pallets and at LastPalletZ. The replay works
 * only while both sides draw the same values in the same order, so a change to the generator's
 * draws has to be mirrored here.
 */
using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>The pallet generator: the pool it lays out, its draws, and the recycling of switched-off pallets.</summary>
public class PalletGeneratorTests
{
    /// <summary>The positions the defaults give for this seed, drawing h then k for every pallet.</summary>
    private static Vector3[] Expected(int count, RandomSource random, int step = 2, float low = 1, float high = 2, int min = 2, int max = 4)
    {
        var expected = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // Both draws are made for the first two pallets as well, although these lie flat and
            // unshifted; skipping them would put the later draws out of step.
            float h = random.Range(low, high);
            int k = random.Range(min, max);
            // The upper bound of the whole-number draw is exclusive, so k is 2 or 3 by default:
            // pallet 3 lies at 3 × 2 + 2 = 8 or at 9.
            expected[i] = new Vector3(0, i < 2 ? 0 : h, i * step + (i >= 2 ? k : 0));
        }
        return expected;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(123)]
    public void Generation_Defaults_EveryPalletWhereItsOwnTwoDrawsPutIt(int seed)
    {
        PalletGeneratorLevel? generator = null;
        // The host gets the same seed as the RandomSource below, which is what makes the two
        // sequences equal.
        using var host = CourseKit.Load(b => generator = CourseKit.Generator(b, 10), seed);
        host.Frames(1);

        var expected = Expected(10, new RandomSource(seed));
        var pallets = generator!.PalletsArray;
        Assert.Equal(10, pallets.Length);
        for (int i = 0; i < pallets.Length; i++)
        {
            // A tolerance of 0 is possible because both sides compute the same values from the
            // same draws.
            CourseKit.AssertNear(expected[i], pallets[i].Position, 0);
            Assert.Equal("Pallets", pallets[i].Parent!.Owner.Name);
            Assert.Equal(MathF.Round(pallets[i].Position.Z), pallets[i].Position.Z);
        }
        Assert.Equal(expected[^1].Z, generator.LastPalletZ);
        // Slots from the third on are shifted by 2 or 3 from i × 2: 1, 2 or 3 apart, 4 or 5 after the flat pair.
        Assert.InRange(pallets[2].Position.Z - pallets[1].Position.Z, 4, 5);
        for (int i = 3; i < pallets.Length; i++)
            Assert.InRange(pallets[i].Position.Z - pallets[i - 1].Position.Z, 1, 3);
    }

    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0f, 5f })]
    public void Generation_ShortPools_LieFlatAtTheirSlots(int count, float[] zs)
    {
        PalletGeneratorLevel? generator = null;
        // With a step of 5 the second pallet lies at exactly 5, as the random shift starts with
        // the third.
        using var host = CourseKit.Load(b => generator = CourseKit.Generator(b, count, g => g.DistancePellets_Z = 5));
        host.Frames(1);

        Assert.Equal(zs, generator!.PalletsArray.Select(p => p.Position.Z));
        Assert.All(generator.PalletsArray, p => Assert.Equal(0f, p.Position.Y));
        Assert.Equal(zs.Length == 0 ? 0 : zs[^1], generator.LastPalletZ);
        // Recycling with no pallet switched off, or with an empty pool, must leave the last Z
        // alone.
        generator.PoolingPallets();
        Assert.Equal(zs.Length == 0 ? 0 : zs[^1], generator.LastPalletZ);
    }

    [Fact]
    public void Generation_EqualHeightBounds_EveryRaisedPalletAtThatHeight()
    {
        PalletGeneratorLevel? generator = null;
        // Equal bounds leave the height draw a single possible result, so heights can be checked
        // without replaying the sequence.
        using var host = CourseKit.Load(b => generator = CourseKit.Generator(b, 8, g => (g.PalletsPostionMiniY, g.PalletsPostionMaxY) = (1.5f, 1.5f)));
        host.Frames(1);
        generator!.PalletsArray[0].Owner.SetActive(false);
        generator.PoolingPallets();

        Assert.All(generator.PalletsArray.Skip(2), p => Assert.Equal(1.5f, p.Position.Y));
        // Pallet 0 lay flat at the start; the exception for the first two covers the layout and
        // not a recycled pallet.
        Assert.Equal(1.5f, generator.PalletsArray[0].Position.Y);
    }

    [Fact]
    public void Recycling_TwoSwitchedOff_ComeBackInIndexOrderOneStepApartSwitchedOnFirst()
    {
        PalletGeneratorLevel? generator = null;
        using var host = CourseKit.Load(b => generator = CourseKit.Generator(b, 10));
        host.Frames(1);
        var random = new RandomSource(CourseKit.Seed);
        // The returned positions are not needed: the call uses up the 20 draws of the layout, so
        // that the next value from random is the one the generator draws next.
        Expected(10, random);
        var pallets = generator!.PalletsArray;
        var before = pallets.Select(p => p.Position).ToArray();
        float last = generator.LastPalletZ;
        pallets[0].Owner.SetActive(false);
        pallets[1].Owner.SetActive(false);

        generator.PoolingPallets();

        // A recycled pallet takes one draw, for its height, and no shift: it lies exactly one step
        // of 2 beyond the last. The two checks draw in index order, so swapping them would swap
        // the expected heights.
        CourseKit.AssertNear(new Vector3(0, random.Range(1f, 2f), last + 2), pallets[0].Position, 0);
        CourseKit.AssertNear(new Vector3(0, random.Range(1f, 2f), last + 4), pallets[1].Position, 0);
        Assert.Equal(last + 4, generator.LastPalletZ);
        Assert.True(pallets[0].Owner.ActiveInHierarchy && pallets[1].Owner.ActiveInHierarchy);
        for (int i = 2; i < pallets.Length; i++)
            Assert.Equal(before[i], pallets[i].Position);
        // Each was switched on where it had been, and only then moved.
        Assert.Equal(before[0], pallets[0].Owner.GetComponent<SwitchOnProbe>()!.SwitchedOnAt[^1]);
        // The probe records the position at the moment of switching on, so its last entry must be
        // the old place and not the new one.
        Assert.Equal(before[1], pallets[1].Owner.GetComponent<SwitchOnProbe>()!.SwitchedOnAt[^1]);
    }

    [Fact]
    public void Recycling_EveryPalletOn_ChangesNothing()
    {
        PalletGeneratorLevel? generator = null;
        using var host = CourseKit.Load(b => generator = CourseKit.Generator(b, 6));
        host.Frames(1);
        var before = generator!.PalletsArray.Select(p => p.Position).ToArray();
        float last = generator.LastPalletZ;

        generator.PoolingPallets();

        // Positions are compared exactly, so even a pallet moved by its own redrawn height would
        // show.
        Assert.Equal(before, generator.PalletsArray.Select(p => p.Position));
        Assert.Equal(last, generator.LastPalletZ);
    }

    [Fact]
    public void Registration_SecondGenerator_LeavesTheFirstRegistered()
    {
        PalletGeneratorLevel? first = null;
        using var host = CourseKit.Load(b =>
        {
            first = CourseKit.Generator(b, 1);
            b.Create("Second").AddComponent(new PalletGeneratorLevel());
        });

        // Read straight after loading, before a frame has run: the instance is already settled by
        // then, in creation order.
        Assert.Same(first, PalletGeneratorLevel.Instance);
    }
}
