/*
 * Checks that the menu's score label is filled at start from the saved game, and that the play
 * button opens the level select however the rewarded video ends. The menu is made by the scene's
 * content callback, so a test gets hold of its component through a captured variable. A save has
 * to be on disk before Start, because the label is already checked right after it.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The main menu: the best score label and the play button.</summary>
public class MainMenuTests
{
    private static FrontEndWorld MenuWorld(Action<StartGame> found)
    {
        var w = new FrontEndWorld(menuContent: b =>
        {
            var menu = b.Create("Menu");
            // The placeholder differs from every expected text, so even the "0" of a new game must
            // have been written by the menu.
            var label = b.Create("HightScoreText", menu).AddComponent(new Text { Value = "?" });
            found(menu.AddComponent(new StartGame { HightScoreText = label }));
        });
        w.AddScene(FrontEndWorld.LevelSelect);
        return w;
    }

    [Theory]
    [InlineData(null, "0")] // a new game
    [InlineData(77, "77")]
    [InlineData(12345, "12345")]
    public void Start_BestScoreOfTheGameState_IsShown(int? savedBest, string shown)
    {
        StartGame menu = null!;
        using var w = MenuWorld(m => menu = m);
        // For null no file is written, which is the new-game case.
        if (savedBest is int best)
            WriteSave(w, SaveState.Fresh with { HightScore = best });

        w.Start();

        Assert.Equal(shown, menu.HightScoreText!.Value);
    }

    [Theory]
    [InlineData(null)] // the video never ends
    [InlineData(true)]
    [InlineData(false)]
    public void PlayButton_AnyVideoOutcome_OpensTheLevelSelectWithARewardedVideo(bool? videoRanFullTime)
    {
        StartGame menu = null!;
        using var w = MenuWorld(m => menu = m);
        w.Start();
        var state = SaveState.Of(w.Game);

        menu.PlayButton();
        // With null the video is left pending, and the scene must still change.
        if (videoRanFullTime is bool ran)
            w.Ads.CompleteRewarded(ran);
        w.Frame();

        Assert.Equal(TargetName.HorsePlay_TAG, w.Host.Scenes.ActiveName);
        Assert.Equal(["rewarded:any"], w.Ads.Calls);
        // Equal snapshots before and after show that even a fully watched video changes nothing in
        // the saved state here.
        Assert.Equal(state, SaveState.Of(w.Game));
    }

    private static void WriteSave(FrontEndWorld w, SaveState state)
    {
        // The file is closed on return, before the world starts and reads it.
        using var file = File.Create(w.SavePath);
        DataGameCodec.Write(file, state.ToRecord());
    }
}
