using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Services;

/// <summary>
/// Shows the consent panel on a start of its scene while the player has made no consent
/// choice; once a choice exists the panel stays hidden and the ad layer is initialised at once.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the scenes know this behaviour by this name
public sealed class privacypopup : Behaviour
#pragma warning restore IDE1006, CS8981
{
    /// <summary>The consent panel.</summary>
    public SceneObject? panelprivacy;

    protected override void OnStart()
    {
        var ads = GameServices.Ads(Host);
        // Without an ad layer there is nothing to consent to.
        if (ads is null || ads.ConsentWasSet)
        {
            ads?.Initialize();
            panelprivacy?.SetActive(false);
            return;
        }
        panelprivacy?.SetActive(true);
    }
}
