/*
 * Drives the menu test scene with short scripts and checks the exit code, the error text and the
 * JSON dump of the end state. ProgramRun.Script runs the lines and hands back the result with the
 * dump, which is null when the script is refused up front. What reached the game is read from two
 * components on the Counter object: ClickCounter for button actions, InputProbe for keys and axes.
 */
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Behavior;

public class ScriptRunTests
{
    [Fact]
    public void Click_Button_RunsItsActionOnceThroughHitTesting()
    {
        using var folder = new TempFolder();

        // LockedButton is not interactable: its click still takes two frames of the script, but
        // must leave LockedClicks at 0.
        var (result, dump) = ProgramRun.Script(folder, TestScenes.Menu, "frames 2", "click PlayButton", "click LockedButton", "frames 1");

        Assert.Equal(0, result.ExitCode);
        var counter = dump!.Fields("Counter", "ClickCounter");
        Assert.Equal(1, counter.GetProperty("Clicks").GetInt32());
        Assert.Equal(0, counter.GetProperty("LockedClicks").GetInt32());
        // Two frames, two per click, one more: the whole script and nothing after it.
        Assert.Equal(7, dump!.RootElement.GetProperty("frame").GetInt64());
    }

    [Fact]
    public void Click_ControlBehindAnother_DoesNotReachIt()
    {
        using var folder = new TempFolder();

        // The label sits on the play button: a press at its centre lands on the button under it.
        var (result, dump) = ProgramRun.Script(folder, TestScenes.Menu, "click Label", "pointer down LockedButton", "frames 1", "pointer up LockedButton", "frames 1");

        Assert.Equal(0, result.ExitCode);
        var counter = dump!.Fields("Counter", "ClickCounter");
        // The single click comes from pressing the label. The press and release on LockedButton
        // must add to neither count.
        Assert.Equal(1, counter.GetProperty("Clicks").GetInt32());
        Assert.Equal(0, counter.GetProperty("LockedClicks").GetInt32());
    }

    [Theory]
    [InlineData("click HiddenButton", "no active object is named 'HiddenButton'")]
    [InlineData("click Nobody", "no active object is named 'Nobody'")]
    [InlineData("click Twin", "2 active objects are named 'Twin'")]
    [InlineData("pointer down Counter", "'Counter' is not an interface object")]
    public void Click_UnusableTarget_ExitsTwoWithTheLine(string command, string problem)
    {
        using var folder = new TempFolder();

        var (result, _) = ProgramRun.Script(folder, TestScenes.Menu, "# setup", "frames 1", command, "frames 5");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("line 3", result.Error);
        Assert.Contains(problem, result.Error);
    }

    [Fact]
    public void Script_UnknownCommand_ExitsTwoBeforeRunning()
    {
        using var folder = new TempFolder();

        var (result, dump) = ProgramRun.Script(folder, TestScenes.Menu, "frames 1", "", "jump higher");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("line 3", result.Error);
        Assert.Contains("unknown command 'jump'", result.Error);
        // The missing dump shows that the valid "frames 1" ahead of the bad line was not run to a
        // normal end.
        Assert.Null(dump);
    }

    [Fact]
    public void KeysAndAxes_ReachTheBehaviours()
    {
        using var folder = new TempFolder();

        var (result, dump) = ProgramRun.Script(folder, TestScenes.Menu,
            "axis Horizontal 0.5", "key down space", "frames 3", "key up space", "axis Vertical -1", "frames 1");

        Assert.Equal(0, result.ExitCode);
        var probe = dump!.Fields("Counter", "InputProbe");
        // An axis keeps its value until the script changes it: Horizontal is set once and still
        // reads 0.5 four frames later.
        Assert.Equal(0.5, probe.GetProperty("Horizontal").GetDouble(), 3);
        Assert.Equal(-1, probe.GetProperty("Vertical").GetDouble(), 3);
        // Space is down for three frames, yet only the change from up to down may count.
        Assert.Equal(1, probe.GetProperty("SpaceDowns").GetInt32());
        Assert.False(probe.GetProperty("SpaceHeld").GetBoolean());
    }

    /// <summary>
    /// The angle is in degrees clockwise from straight up, so horizontal is its sine and vertical
    /// its cosine: 90 gives (1, 0) and 180 gives (0, -1).
    /// </summary>
    [Theory]
    [InlineData(90, 1, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(-90, -1, 0)]
    [InlineData(180, 0, -1)]
    public void Stick_Angle_DrivesTheMovementAxes(float angle, float horizontal, float vertical)
    {
        using var folder = new TempFolder();

        var (result, dump) = ProgramRun.Script(folder, TestScenes.Menu, $"stick {angle}", "frames 2");

        Assert.Equal(0, result.ExitCode);
        var probe = dump!.Fields("Counter", "InputProbe");
        Assert.Equal(horizontal, probe.GetProperty("Horizontal").GetDouble(), 3);
        Assert.Equal(vertical, probe.GetProperty("Vertical").GetDouble(), 3);
    }

    [Fact]
    public void StickEnd_ReleasesTheAxes()
    {
        using var folder = new TempFolder();

        var (_, dump) = ProgramRun.Script(folder, TestScenes.Menu, "stick 90", "frames 2", "stick end", "frames 2");

        var probe = dump!.Fields("Counter", "InputProbe");
        // The highest value seen proves that the stick did move the axis; without it, a stick that
        // did nothing would pass the check for 0 below.
        Assert.Equal(1, probe.GetProperty("MaxHorizontal").GetDouble(), 3);
        Assert.Equal(0, probe.GetProperty("Horizontal").GetDouble(), 3);
    }
}
