using System.Collections.Immutable;
using HorseSiege.Game.State;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.Services;

/// <summary>
/// The social panel of the menu: initialises the social network and reports activation, logs
/// in and out, shares the store page, sends an app request, lists the friends' names on a label
/// and opens the level select with a rewarded video.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the scenes know this behaviour by this name
public sealed partial class facebookfincation : Behaviour
#pragma warning restore IDE1006, CS8981
{
    /// <summary>The read permissions asked for at login, in this order.</summary>
    public static readonly ImmutableArray<string> ReadPermissions = ["public_profile", "email", "user_friends"];

    public const string ShareTitle = "Check it out!";
    public const string ShareDescription = "Good programming tutorials lol!";
    public const string RequestMessage = "Hey! Come and play this awesome game!";
    public const string RequestTitle = "Tamberlin Tutorial";
    public const string FriendsQuery = "/me/friends";

    /// <summary>The registered instance; one whose object is gone counts as none.</summary>
    [ThreadStatic]
    public static facebookfincation? Instance;

    /// <summary>Receives the friends' names.</summary>
    public Text? FriendsText;

    private ISocialNetwork? Social => GameServices.Social(Host);

    protected override void OnCreated()
    {
        FaceInitilize();
        Singleton.Register(ref Instance, this);
    }

    /// <summary>Reports activation when the network is ready, else initialises it.</summary>
    public void FaceInitilize()
    {
        var social = Social;
        if (social is null)
            return;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Initialize(InitCallback, OnHideUnity);
    }

    public void FacebookLogin() => Social?.LogInWithReadPermissions(ReadPermissions);

    public void FacebookLogout() => Social?.LogOut();

    public void FacebookShare() =>
        Social?.ShareLink(GameSettings.StorePage, ShareTitle, ShareDescription, ServiceSettings.SharePicture);

    /// <summary>Sends the app request with no recipients, so the player picks the friends.</summary>
    public void FacebookGameRequest() =>
        Social?.AppRequest(RequestMessage, null, null, null, null, "", RequestTitle);

    /// <summary>Does nothing.</summary>
    public void FacebookInvite()
    {
    }

    /// <summary>Asks for the friends; their names replace the label's text when the reply arrives.</summary>
    public void GetFriendsPlayingThisGame() => Social?.GraphQuery(FriendsQuery, GraphMethod.Get, ShowFriends);

    /// <summary>Opens the level select, with a rewarded video.</summary>
    public void PlayButton()
    {
        Scenes.Load(TargetName.HorsePlay_TAG);
        GameServices.Ads(Host)?.ShowRewardedVideo(null, CompleteMethod);
    }

    /// <summary>Rewarded-video callback: grants nothing.</summary>
    public void CompleteMethod(bool completed)
    {
    }

    private void InitCallback()
    {
        var social = Social;
        if (social is { IsInitialized: true })
            social.ActivateApp();
        else
            Log.Write("Couldn't initialize");
    }

    /// <summary>The network's own screens stop the game while they hide it.</summary>
    private void OnHideUnity(bool isGameShown) => Time.Scale = isGameShown ? 1 : 0;
}
