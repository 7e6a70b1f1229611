using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>Plays the sounds that the catapult's clips call for by name.</summary>
public sealed class SoundCues : Behaviour
{
    public AudioSource? Source;
    public AudioClip? ThrowSound;

    protected override void OnCreated() => Source ??= GetComponent<AudioSource>();

    public void ThrowCue()
    {
        if (ThrowSound is not null)
            Source?.PlayOneShot(ThrowSound);
    }
}
