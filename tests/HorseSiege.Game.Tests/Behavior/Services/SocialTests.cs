/*
 * Starts the facebookfincation component in a SocialWorld and checks the calls it makes on a
 * recording network. The initialised flag picks the start-up path: a network that is not ready
 * gets "init" and the component waits for InitComplete, while a ready one gets "activate" at once.
 * Tests fire InitComplete and GameShown by hand, in the network's place. Button methods are then
 * called directly and their arguments compared by position. Instance is static and stays with the
 * first live component.
 */
using HorseSiege.Game.Services;
using HorseSiege.Game.State;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.Tests.Behavior.Services;

/// <summary>The social component: start-up, the calls its buttons make, the time scale and the play button.</summary>
public class SocialTests
{
    [Fact]
    public void Created_NetworkNotReady_InitialisesThenReportsActivationWhenReady()
    {
        using var s = new SocialWorld();
        s.World.Start();
        Assert.Equal(["init"], s.Social.Calls);
        Assert.Same(s.Component, facebookfincation.Instance);

        // Set before the callback runs, because the component looks at the network's state inside
        // it; the next test leaves this out and gets the failure line instead.
        s.Social.Initialized = true;
        s.Social.InitComplete!();

        Assert.Equal(["init", "activate"], s.Social.Calls);
        Assert.DoesNotContain("Couldn't initialize", s.Log);
    }

    [Fact]
    public void InitComplete_NetworkStillNotReady_LogsCouldntInitialize()
    {
        using var s = new SocialWorld();
        s.World.Start();

        s.Social.InitComplete!();

        Assert.Equal(1, s.World.Host.Log.Count("Couldn't initialize"));
        // No "activate" and no second "init": a failed start is logged and not retried.
        Assert.Equal(["init"], s.Social.Calls);
    }

    [Fact]
    public void Created_NetworkAlreadyReady_OnlyReportsActivation()
    {
        using var s = new SocialWorld(initialised: true);
        s.World.Start();
        Assert.Equal(["activate"], s.Social.Calls);
    }

    [Fact]
    public void NetworkScreen_HidesTheGame_TimeScaleIsZeroUntilItShowsAgain()
    {
        using var s = new SocialWorld();
        s.World.Start();

        s.Social.GameShown!(false);
        // Frames keep running while the game is hidden; with the scale at zero, Delta is 0, so
        // anything moved by Delta stands still.
        s.World.Frames(3);
        Assert.Equal(0, s.World.Host.Time.Scale);
        Assert.Equal(0, s.World.Host.Time.Delta);

        s.Social.GameShown!(true);
        s.World.Frame();
        Assert.Equal(1, s.World.Host.Time.Scale);
    }

    [Fact]
    public void Login_AsksTheThreeReadPermissionsInOrder_WithoutACallback()
    {
        using var s = new SocialWorld(initialised: true);
        s.World.Start();

        s.Component.FacebookLogin();

        // Start-up has already recorded "activate", so the login is picked out by name.
        var args = s.Social.Single("login");
        Assert.Equal(["public_profile", "email", "user_friends"], (string[])args[0]!);
        Assert.Null(args[1]);
    }

    [Fact]
    public void Share_SendsTheStorePageWithTheFixedTexts()
    {
        using var s = new SocialWorld(initialised: true);
        s.World.Start();

        s.Component.FacebookShare();

        // The array fixes position as well as value, so swapping the two texts would fail.
        Assert.Equal([GameSettings.StorePage, "Check it out!", "Good programming tutorials lol!", ServiceSettings.SharePicture, null],
            s.Social.Single("share"));
        Assert.StartsWith(TargetName.Link_TAG, GameSettings.StorePage, StringComparison.Ordinal);
    }

    [Fact]
    public void GameRequest_SendsTheFixedTextsWithNoRecipientsFiltersOrLimit()
    {
        using var s = new SocialWorld(initialised: true);
        s.World.Start();

        s.Component.FacebookGameRequest();

        // Each null is compared in its place; passing an empty list for one of them would not
        // match.
        Assert.Equal(["Hey! Come and play this awesome game!", null, null, null, null, "", "Tamberlin Tutorial", null],
            s.Social.Single("app-request"));
    }

    [Fact]
    public void LogoutAndInvite_LogoutLogsOut_InviteCallsNothing()
    {
        using var s = new SocialWorld(initialised: true);
        s.World.Start();

        // Invite goes first, so any call it made would show up between "activate" and "logout".
        s.Component.FacebookInvite();
        s.Component.FacebookLogout();

        Assert.Equal(["activate", "logout"], s.Social.Calls);
    }

    [Fact]
    public void Friends_QueriesMeFriendsWithGetAndNoParameters()
    {
        using var s = new SocialWorld(initialised: true);
        s.World.Start();

        s.Component.GetFriendsPlayingThisGame();

        Assert.Equal(["/me/friends", GraphMethod.Get, null], s.Social.Single("graph"));
    }

    /// <summary>
    /// Null stands for a video that never reports back. The level select has to open in that case
    /// too, so the scene change cannot wait for the outcome.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayButton_AnyVideoOutcome_OpensTheLevelSelectWithARewardedVideo(bool? ranFullTime)
    {
        using var s = new SocialWorld(initialised: true);
        s.World.Start();

        s.Component.PlayButton();
        if (ranFullTime is bool ran)
            s.World.Ads.CompleteRewarded(ran);
        // The new scene is checked only after a further frame.
        s.World.Frame();

        Assert.Equal(TargetName.HorsePlay_TAG, s.World.Host.Scenes.ActiveName);
        // One rewarded request is the whole list, so no other ad call is made on the way.
        Assert.Equal(["rewarded:any"], s.World.Ads.Calls);
    }

    [Fact]
    public void SecondCopy_WhileTheFirstLives_LeavesTheFirstRegistered()
    {
        using var s = new SocialWorld(initialised: true);
        s.World.Start();
        var first = s.Component;

        var copy = s.World.Host.CreateObject("Social Copy").AddComponent(new facebookfincation());
        // Gives the copy a frame to go through its start-up, where it could otherwise have
        // replaced the registered instance.
        s.World.Frame();

        Assert.Same(first, facebookfincation.Instance);
        Assert.NotSame(copy, facebookfincation.Instance);
    }
}
