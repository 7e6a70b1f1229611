using HorseSiege.Content.Autoplay;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>A pilot that only counts the frames it was asked to play.</summary>
internal sealed class CountingPilot : IPilot
{
    public int Feeds { get; private set; }

    public void Feed(GameHost host) => Feeds++;
}
