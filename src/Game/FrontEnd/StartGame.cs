using HorseSiege.Game.Services;
using HorseSiege.Game.State;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>The main menu: shows the best score and opens the level select.</summary>
public sealed class StartGame : Behaviour
{
    /// <summary>Shows the game state's best score.</summary>
    public Text? HightScoreText;

    protected override void OnStart()
    {
        if (HightScoreText is not null)
            HightScoreText.Write(LiveSingletons.Game?.HightScore ?? 0, System.Globalization.CultureInfo.CurrentCulture);
    }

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
}
