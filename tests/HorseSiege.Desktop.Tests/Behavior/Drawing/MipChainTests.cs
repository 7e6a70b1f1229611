
/*
 * Checks MipChain.Build against small images worked out by hand: the levels come back packed one
 * after another in a single array, largest first, along with their count.
 */
using HorseSiege.Desktop.Drawing.Pictures;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

public class MipChainTests
{
    [Fact]
    public void Build_FourByFour_HalvesByTheMeanOfFourDownToOnePixel()
    {
        byte[] grey =
        [
            0, 4, 8, 12,
            0, 4, 8, 12,
            100, 100, 200, 200,
            100, 101, 200, 201,
        ];

        var (pixels, levels) = MipChain.Build(grey, 4, 4, 1);

        Assert.Equal(3, levels);
        Assert.Equal(16 + 4 + 1, pixels.Length);
        Assert.Equal(grey, pixels[..16]);
        // The third block holds 100, 100, 100 and 101, whose mean of 100.25 comes out as 100; the
        // last pixel is then (2 + 10 + 100 + 200) / 4 = 78.
        Assert.Equal(new byte[] { 2, 10, 100, 200 }, pixels[16..20]);
        Assert.Equal(78, pixels[20]);
    }

    [Fact]
    public void Build_WideImageOfTwoChannels_KeepsTheChannelsApartAndEndsAtOneByOne()
    {
        // 4×2, grey and alpha: the grey rises along x, the alpha is full.
        byte[] image = [10, 255, 20, 255, 30, 255, 40, 255, 10, 255, 20, 255, 30, 255, 40, 255];

        var (pixels, levels) = MipChain.Build(image, 4, 2, 2);

        Assert.Equal(3, levels);
        // Averaging across channels would pull the alpha below 255.
        Assert.Equal(new byte[] { 15, 255, 35, 255 }, pixels[16..20]);
        Assert.Equal(new byte[] { 25, 255 }, pixels[20..22]);
        Assert.Equal(22, pixels.Length);
    }
}
