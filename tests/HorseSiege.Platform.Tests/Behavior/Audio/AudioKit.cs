using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Audio;

internal static class AudioKit
{
    // Steps of 1/8 s are exact in binary, so positions compare exactly.
    public const float Eighth = 0.125f;

    public static AudioClip Silence(float seconds) => new("silence", new float[(int)(seconds * 1000)], 1000);

    /// <summary>A host with one source, "Music", holding a silent clip.</summary>
    public static (GameHost Host, AudioSource Source) Setup(float clipSeconds = 2, bool loop = false)
    {
        var host = TestHosts.Create();
        var source = host.CreateObject("Music").AddComponent(new AudioSource { Clip = Silence(clipSeconds), Loop = loop });
        return (host, source);
    }
}
