/*
 * Checks which MangerGame ends up as the static Instance when scenes are loaded again, when the
 * registered one is removed and when a whole host has ended. Each test starts the first scene
 * through TestHost, which returns the copy created by that load, and compares it with Instance.
 * Because Instance is static it outlives a host, so a leftover from an ended game has to be told
 * apart from a live one.
 */
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Behavior.State;

/// <summary>One game state per running game: the first copy registers and survives loads, later copies remove themselves.</summary>
public class MangerGameSingletonTests
{
    private static readonly DateTime _longAgo = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    [Fact]
    public void Start_FirstInstance_SurvivesLaterSceneLoads()
    {
        using var t = new TestHost();
        var game = t.StartFirstScene();

        t.LoadOtherScene();
        t.LoadOtherScene();

        Assert.False(game.IsRemoved);
        Assert.Same(game, MangerGame.Instance);
        Assert.NotNull(t.Host.Find("Level Select"));
    }

    [Fact]
    public void Start_SecondCopy_IsRemovedWhileTheRegisteredStateAndTheFileStayAsTheyWere()
    {
        using var t = new TestHost();
        var game = t.StartFirstScene();
        game.Coins = 55;
        game.CurrentLevel = 4;
        // These changes stay in memory and are not saved, so the file still holds the fresh state
        // and differs from the registered instance.
        game.Leveles[3] = true;
        var bytes = File.ReadAllBytes(t.SavePath);
        // The old timestamp reveals a rewrite even if it would put back identical bytes.
        File.SetLastWriteTimeUtc(t.SavePath, _longAgo);

        var copy = t.StartFirstScene();

        Assert.NotSame(game, copy);
        Assert.True(copy.IsRemoved);
        Assert.False(game.IsRemoved);
        Assert.Same(game, MangerGame.Instance);
        Assert.Equal(55, game.Coins);
        Assert.Equal(4, game.CurrentLevel);
        Assert.True(game.Leveles[3]);
        Assert.Equal(SaveState.Fresh, SaveState.Of(copy)); // the copy read the file into its own fields
        Assert.Equal(bytes, File.ReadAllBytes(t.SavePath));
        Assert.Equal(_longAgo, File.GetLastWriteTimeUtc(t.SavePath));
    }

    [Fact]
    public void Start_RegisteredInstanceWasRemoved_NextCopyTakesOver()
    {
        using var t = new TestHost();
        var first = t.StartFirstScene();
        // The frame stepped after Destroy comes before the next scene start, so the new copy meets
        // a registered instance that is already gone.
        t.Host.Destroy(first.Owner);
        t.Host.Step(TestHost.Step);

        var next = t.StartFirstScene();

        Assert.Same(next, MangerGame.Instance);
        Assert.False(next.IsRemoved);
    }

    [Fact]
    public void Start_InstanceOfAnEndedGame_CountsAsNone()
    {
        MangerGame stale;
        // The inner host is disposed before the second one is created, while stale keeps a
        // reference to its state for the comparison.
        using (var ended = new TestHost())
            stale = ended.StartFirstScene();
        using var t = new TestHost();

        var game = t.StartFirstScene();

        Assert.NotSame(stale, game);
        Assert.Same(game, MangerGame.Instance);
        Assert.False(game.IsRemoved);
    }
}
