using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Services;

/// <summary>The consent panel's buttons: personalised ads, non-personalised ads, and a link to the privacy page.</summary>
#pragma warning disable IDE1006, CS8981 // the scenes know this behaviour by this name
public sealed class personalizeads : Behaviour
#pragma warning restore IDE1006, CS8981
{
    /// <summary>The address the link button opens.</summary>
    public string OpenLink = "";

    /// <summary>The player accepts personalised ads.</summary>
    public void personalize() => Choose(true);

    /// <summary>The player chooses non-personalised ads.</summary>
    public void nonpersonalize() => Choose(false);

    /// <summary>Opens <see cref="OpenLink"/> in the browser.</summary>
    public void GoToLink() => GameServices.Browser(Host)?.Open(OpenLink);

    private void Choose(bool personalised)
    {
        var ads = GameServices.Ads(Host);
        ads?.SetUserConsent(personalised);
        ads?.Initialize();
        Owner.SetActive(false);
        LiveSingletons.Overlay?.PlayLoadingScreen();
    }
}
