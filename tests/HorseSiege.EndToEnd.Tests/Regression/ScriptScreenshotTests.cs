using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Regression;

public class ScriptScreenshotTests
{
    // A screenshot once showed the effect of the commands after it: they ran before its frame was drawn.
    [Fact]
    public void Screenshot_TakesAFrameOfItsOwn_SoLaterCommandsWaitForTheNext()
    {
        using var folder = new TempFolder();

        var (result, dump) = ProgramRun.Script(folder, TestScenes.Menu, "frames 2", "screenshot s.png", "key down space", "frames 1");

        Assert.Equal(0, result.ExitCode);
        Assert.NotNull(dump);
        var probe = dump.Fields("Counter", "InputProbe");
        Assert.Equal(4, probe.GetProperty("FirstSpaceFrame").GetInt64());
        Assert.Equal(4, dump.RootElement.GetProperty("frame").GetInt64());
    }
}
