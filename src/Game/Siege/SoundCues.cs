using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>Plays the sounds that the catapult's clips call for by name.</summary>
public sealed class SoundCues : Behaviour
{
    public AudioSource? source;
    public AudioClip? throwSound;

    protected override void OnCreated() => source ??= GetComponent<AudioSource>();

    public void ThrowCue()
    {
        if (throwSound is not null)
            source?.PlayOneShot(throwSound);
    }
}
