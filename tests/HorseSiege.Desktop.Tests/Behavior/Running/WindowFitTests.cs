using HorseSiege.Desktop.Running;
using Area = HorseSiege.Desktop.Running.WindowFit.Area;

namespace HorseSiege.Desktop.Tests.Behavior.Running;

public class WindowFitTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(3840, 2160, 1280, 720)]
    [InlineData(1280, 720, 1152, 648)]
    [InlineData(1366, 768, 1228, 690)]
    [InlineData(1024, 768, 920, 517)]
    [InlineData(768, 1024, 690, 388)]
    public void FirstSize_Monitor_PreferredSizeOrTheLargest16By9InNinetyPercent(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowFit.FirstSize(mw, mh));
    }

    [Theory]
    [InlineData(800, 450, 800, 450)]      // kept
    [InlineData(1920, 1080, 1920, 1080)]  // the whole monitor is still a size that fits
    [InlineData(2000, 1000, 1280, 720)]   // wider than the monitor: fitted
    [InlineData(100, 100, 1280, 720)]     // smaller than a window may be: fitted
    public void Choose_KeptSize_KeptWhenItFitsTheMonitor(int keptW, int keptH, int w, int h)
    {
        var area = WindowFit.Choose(new Area(0, 0, 1920, 1080), [new Area(0, 0, 1920, 1080)], (keptW, keptH), null);

        Assert.Equal((w, h), (area.Width, area.Height));
    }

    [Theory]
    [InlineData(50, 60, 50, 60)]          // on the monitor: kept
    [InlineData(2000, 100, 2000, 100)]    // on the second monitor: kept
    [InlineData(5000, 5000, 320, 180)]    // on none: centred on the monitor it opens on
    [InlineData(1500, 900, 320, 180)]     // half off the monitor: centred
    public void Choose_KeptPlace_KeptWhenTheWholeWindowIsOnAMonitor(int keptX, int keptY, int x, int y)
    {
        Area[] monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1920, 1080)];

        var area = WindowFit.Choose(monitors[0], monitors, (1280, 720), (keptX, keptY));

        Assert.Equal((x, y), (area.X, area.Y));
    }

    [Fact]
    public void Choose_NothingKept_FirstSizeCentredOnTheMonitorItOpensOn()
    {
        var monitor = new Area(1920, 100, 1280, 720);

        var area = WindowFit.Choose(monitor, [new Area(0, 0, 1920, 1080), monitor], null, null);

        Assert.Equal(new Area(1920 + 64, 100 + 36, 1152, 648), area);
    }
}
