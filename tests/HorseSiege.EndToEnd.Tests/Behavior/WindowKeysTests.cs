/*
 * Stores "j" as the attack key, runs Level0 in a real window, sends X11 key events to it and reads
 * from the horse's Animator whether each key attacks. A FeedInput stage sends the keys and a
 * FrameEnd stage samples the Attack flag, both leaving their results in captured variables that
 * are asserted after the run.
 */
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Behavior;

/// <summary>A key chosen in the settings, pressed on the keyboard of a real window; skips where no X server answers.</summary>
[Collection(WindowCollection.Name)]
public class WindowKeysTests(DisplayFixture display)
{
    /// <summary>
    /// X11 keysyms of the small letters, equal to their character codes.
    /// </summary>
    private const ulong KeyJ = 0x6A, KeyI = 0x69;

    [SkippableFact]
    public void Window_AttackMovedToJ_TheKeyboardsJAttacks_AndItsIDoesNot()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        using (var log = new DevLog())
        {
            var prefs = new PreferenceStore(data, log);
            prefs.SetString("keyAttack", "j");
            prefs.Flush();
        }
        // Only ever combined with "and", so one failed send out of four fails the test.
        bool sent = true;
        // Null means no reading was taken. It fails Assert.False as well as Assert.True, so a
        // missing horse cannot pass for a key that does not attack.
        bool? attackOnJ = null, attackOnI = null;
        var options = new ProgramOptions { Scene = "Level0", Frames = 110, DataDir = data, Mute = true, Fps = 0, NoAds = true };

        int code = new GameRunner(options, TextWriter.Null, TextWriter.Null)
        {
            Configure = host =>
            {
                // Each key held over several frames: the window polls the keyboard once a frame.
                host.Stages.Add(FrameStage.FeedInput, "X11 key presses", () =>
                {
                    long f = host.Time.Frame;
                    if (f is 30 or 45 or 60 or 75)
                        sent &= X11Keys.Send("Horse Siege", f < 50 ? KeyJ : KeyI, down: f is 30 or 60);
                });
                host.Stages.Add(FrameStage.FrameEnd, "attack read", () =>
                {
                    var animator = host.Find("Horse")?.GetComponent<Animator>();
                    if (host.Time.Frame == 42) attackOnJ = animator?.GetBool("Attack");
                    if (host.Time.Frame == 72) attackOnI = animator?.GetBool("Attack");
                });
            },
        }.Run();

        Assert.Equal(0, code);
        Assert.True(sent, "the window should have been found on the display");
        Assert.True(attackOnJ, "J did not attack");
        Assert.False(attackOnI, "I still attacks");
    }
}
