using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Audio;

/// <summary>Placeholder until audio lands.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(GameHost host) => Host = host;
    internal GameHost Host { get; }
    internal void Advance(float realDt) { }
}
