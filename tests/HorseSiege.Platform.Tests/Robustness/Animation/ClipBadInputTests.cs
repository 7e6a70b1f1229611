/*
 * Puts faults into animation clips and checks how they surface. Clips that are malformed in
 * themselves are refused with an ArgumentException while being built, whereas a missing part,
 * receiver or clip name shows up in playback as a single log line. A receiver that throws is
 * different again: the test host passes it on as a HookException. Most tests therefore build a
 * clip, wrap it in a one-state controller and run frames before looking at the log.
 */
using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Animation;

namespace HorseSiege.Platform.Tests.Robustness.Animation;

public class ClipBadInputTests
{
    [Fact]
    public void CurveForMissingPart_LoggedOnceOtherCurvesStillPose()
    {
        var clip = Rigs.Hold("Wag", 2);
        clip.AddCurve("Body/Tail", new PoseKey(0, Vector3.One, Quaternion.Identity));
        var c = new AnimatorController();
        c.AddLayer("Base Layer").AddState("Wag", clip);
        using var host = Rigs.WithAnimator(c, out _);

        host.Run(5);

        Assert.Single(host.Log.Lines, l => l.Contains("'Body/Tail'", StringComparison.Ordinal));
        // The arm curve sits in the same clip as the broken one, so reaching 2 shows that one bad
        // curve does not cancel the rest.
        Assert.Equal(2f, Rigs.Part(host, Rigs.Arm).LocalPosition.X);
    }

    [Fact]
    public void EventWithoutReceiver_LoggedOnce()
    {
        var clip = Rigs.Hold("Walk", 0, loop: true);
        clip.AddEvent(0.5f, "Nobody", 1f);
        var c = new AnimatorController();
        c.AddLayer("Base Layer").AddState("Walk", clip);
        using var host = Rigs.WithAnimator(c, out _);

        // Twelve steps of 0.25 s play 3 s of a looping clip, which lets the event at 0.5 s come
        // round again without a second line.
        host.Run(12, 0.25f);

        Assert.Single(host.Log.Lines);
        Assert.Contains("'Nobody'", host.Log.Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void EventReceiverThrows_ReportedAsAHookErrorNamingTheEvent()
    {
        var clip = Rigs.Hold("Walk", 0, loop: true);
        clip.AddEvent(0.1f, "Fail");
        var c = new AnimatorController();
        c.AddLayer("Base Layer").AddState("Walk", clip);
        using var host = Rigs.WithAnimator(c, out _);

        // Two steps of 0.1 s are enough to reach the event at 0.1 s.
        var error = Assert.Throws<HookException>(() => host.Run(2, 0.1f));

        Assert.Contains("animation event 'Fail'", error.Message, StringComparison.Ordinal);
        Assert.IsType<InvalidOperationException>(error.InnerException);
    }

    [Fact]
    public void ClipBuiltWrongly_RefusedWithAClearMessage()
    {
        var clip = new AnimationClip("Bad", 1);
        var key = new PoseKey(0, Vector3.Zero, Quaternion.Identity);

        Assert.Contains("root object", Assert.Throws<ArgumentException>(() => clip.AddCurve("", key)).Message, StringComparison.Ordinal);
        // A curve needs at least one key.
        Assert.Throws<ArgumentException>(() => clip.AddCurve("Arm"));
        // The literal 1.0 is a double; the float argument 1f is accepted in the receiver test
        // above.
        Assert.Contains("Double", Assert.Throws<ArgumentException>(() => clip.AddEvent(0.5f, "Step", 1.0)).Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => clip.AddEvent(-1, "Step"));
    }

    [Fact]
    public void LegacyUnknownClip_OneLogLineAndNothingChanges()
    {
        var legacy = new LegacyAnimation();
        legacy.AddClip(Rigs.Hold("run", 1));
        using var host = Rigs.WithComponent(legacy, out var attached);
        Assert.Same(legacy, attached);
        legacy.Play("run");
        host.Step(0.1f);

        // Both calls name the same missing clip, so they share one line, and "run" stays current.
        legacy.Play("attack02");
        legacy.CrossFade("attack02");
        host.Step(0.1f);

        Assert.Single(host.Log.Lines);
        Assert.Contains("'attack02'", host.Log.Lines[0], StringComparison.Ordinal);
        Assert.Equal("run", legacy.CurrentClip);
    }
}
