/*
 * Checks the state an AudioSource keeps while its host is stepped: clip position, one-shots, its
 * place in host.Audio.Sources and its Revision. Most tests start from AudioKit.Setup, which gives
 * a host and one source with a silent clip. Time moves only when a test calls Run or Step, in
 * eighths of a second, so positions are compared without a tolerance.
 */
using HorseSiege.Platform.Audio;
using static HorseSiege.Platform.Tests.Behavior.Audio.AudioKit;

namespace HorseSiege.Platform.Tests.Behavior.Audio;

public class AudioSourceStateTests
{
    [Fact]
    public void PlayOneShot_Overlapping_EachExpiresAtItsOwnEndWithoutTouchingMainClip()
    {
        var (host, source) = Setup();
        using var _ = host;
        source.PlayOneShot(Silence(0.5f), 0.5f);
        host.Run(2, Eighth);
        source.PlayOneShot(Silence(0.5f));

        // The first shot has played 2 × 0.125 = 0.25 s when the second starts.
        Assert.Equal(2, source.OneShots.Count);
        Assert.Equal(0.25f, source.OneShots[0].Position);
        Assert.Equal(0.5f, source.OneShots[0].Volume);
        Assert.NotEqual(source.OneShots[0].Serial, source.OneShots[1].Serial);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        // The first shot reaches its 0.5 s and leaves the list, so index 0 is now the second shot,
        // at 0.25 s.
        host.Run(2, Eighth);
        Assert.Single(source.OneShots);
        Assert.Equal(0.25f, source.OneShots[0].Position);
        host.Run(2, Eighth);
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void PlayOneShot_OnAFreshSourceUpToTheMostAndBeyond_AllocatesNothing()
    {
        var (host, warm) = Setup();
        using var _ = host;
        var wall = host.CreateObject("Wall").AddComponent(new AudioSource());
        var blast = Silence(1);
        // The first calls of all make what the runtime makes once; the wall's source is judged.
        for (int i = 0; i <= AudioSource.MaxOneShots; i++)
            warm.PlayOneShot(blast);

        // The counter covers only this thread. The clip and the wall's source are made earlier, so
        // their memory is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The <= makes one call more than MaxOneShots, so going over the limit is measured too;
        // the count must stay at the limit.
        for (int i = 0; i <= AudioSource.MaxOneShots; i++)
            wall.PlayOneShot(blast);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(AudioSource.MaxOneShots, wall.OneShots.Count);
    }

    [Fact]
    public void PlayOnCreate_FirstEnable_StartsOnceOnly()
    {
        using var host = TestHosts.Create();
        var obj = host.CreateObject("Ambience");
        // Inactive before the source is added, so adding it cannot start the clip and the first
        // activation is what does.
        obj.SetActive(false);
        var source = obj.AddComponent(new AudioSource { Clip = Silence(1), PlayOnCreate = true });
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sources_EnableDisableRemove_ListsLiveEnabledOnes_DisabledFallsSilent()
    {
        var (host, source) = Setup();
        using var _ = host;
        var other = host.CreateObject("Other").AddComponent(new AudioSource());
        Assert.Equal(new[] { source, other }, host.Audio.Sources);
        // Playing on to 0.25 s first means the zero Time below shows a reset, not a position that
        // never moved.
        source.Play();
        host.Run(2, Eighth);

        source.Enabled = false;
        Assert.Equal(new[] { other }, host.Audio.Sources);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        // The first source is still disabled, so losing this one must leave the list empty.
        host.Destroy(other.Owner);
        host.Step(Eighth);
        Assert.Empty(host.Audio.Sources);
    }

    [Fact]
    public void Revision_EachStateChange_Rises()
    {
        var (host, source) = Setup();
        using var _ = host;
        // Run in this order on one source, each change acts on what the last one left: Pause has a
        // playing clip to pause.
        var changes = new Action[]
        {
            source.Play, source.Pause, source.Stop, () => source.Time = 0.5f, () => source.Volume = 0.3f,
            () => source.Loop = true, () => source.Clip = Silence(3), () => source.PlayOneShot(Silence(1)),
        };

        foreach (var change in changes)
        {
            int before = source.Revision;
            change();
            Assert.True(source.Revision > before);
        }
        // The 1 s one-shot is still sounding during these 0.375 s, so a position that merely
        // advances must not raise the revision.
        int steady = source.Revision;
        host.Run(3, Eighth);
        Assert.Equal(steady, source.Revision);
    }

    [Fact]
    public void Muted_WhilePlaying_StateStillAdvances()
    {
        var (host, source) = Setup();
        using var _ = host;
        host.Audio.Muted = true;
        source.Play();

        host.Run(2, Eighth);

        Assert.Equal(0.25f, source.Time);
    }
}
