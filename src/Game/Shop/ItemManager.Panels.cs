using HorseSiege.Game.Services;

namespace HorseSiege.Game.Shop;

public sealed partial class ItemManager
{
    /// <summary>Interstitial advertiser asked for when a description opens.</summary>
    public const int DescriptionAdvertiser = 4;

    /// <summary>Opens the description of the selected item, with an interstitial.</summary>
    public void showDescription()
    {
        if (items.Count == 0)
            return;
        windowSound?.Play();
        SetLabel(description, SelectedItem.description, nameof(description));
        Show(descriptionPanel, true);
        GameServices.Ads(Host)?.ShowInterstitial(DescriptionAdvertiser, InterstitialClosed);
    }

    public void hideDescription()
    {
        windowSound?.Play();
        Show(descriptionPanel, false);
    }

    /// <summary>Loads the selected item's scene. The lock is not looked at; the screen decides whether play is offered.</summary>
    public void play()
    {
        if (items.Count == 0)
            return;
        buttonSound?.Play();
        Show(loading, true);
        Scenes.Load(SelectedItem.loadScene);
    }

    /// <summary>Erases the whole preference store, the other screens' keys too. The save file stays.</summary>
    public void DeletePreferences() => Prefs.DeleteAll();

    /// <summary>Shows the presentation that matches <see cref="twoDimensional"/>.</summary>
    public void updateVersion()
    {
        Show(rotatingPlatform, !twoDimensional);
        Show(image2D, twoDimensional);
    }

    /// <summary>Closed callback of the description's interstitial: does nothing.</summary>
    public void InterstitialClosed()
    {
    }

    /// <summary>Rewarded-video callback: does nothing (the shop asks for no video).</summary>
    public void CompleteMethod(bool completed)
    {
    }
}
