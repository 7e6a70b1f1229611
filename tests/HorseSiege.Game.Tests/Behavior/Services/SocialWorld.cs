using HorseSiege.Game.Services;
using HorseSiege.Game.Tests.Behavior.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Services.Fakes;

namespace HorseSiege.Game.Tests.Behavior.Services;

/// <summary>The front-end world with a recording social network and a menu holding the social component and its label.</summary>
internal sealed class SocialWorld : IDisposable
{
    public SocialWorld(bool initialised = false)
    {
        Social.Initialized = initialised;
        World = new FrontEndWorld(menuContent: b =>
        {
            // The label starts as "before", so a test can tell text the component wrote from a
            // label left alone.
            var label = b.Create("FriendsText").AddComponent(new Text { Value = "before" });
            Component = b.Create("Social").AddComponent(new facebookfincation { FriendsText = label });
        });
        World.Host.Services.Set<ISocialNetwork>(Social);
        World.AddScene(FrontEndWorld.LevelSelect);
    }

    public FrontEndWorld World { get; }
    public RecordingSocial Social { get; } = new();
    /// <summary>
    /// Filled in by the menu callback in the constructor; until that has run, this is null and
    /// Label throws.
    /// </summary>
    public facebookfincation Component { get; private set; } = null!;
    public string Label => Component.FriendsText!.Value;
    public IReadOnlyList<string> Log => World.Host.Log.Lines;

    /// <summary>A started world whose social panel has asked for the friends; the reply is the test's to give.</summary>
    public static SocialWorld AskedForFriends()
    {
        var s = new SocialWorld(initialised: true);
        s.World.Start();
        s.Component.GetFriendsPlayingThisGame();
        return s;
    }

    public void Dispose() => World.Dispose();
}
