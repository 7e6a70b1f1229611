using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Winning the last level: the campaign-complete screen shows over the level-completed panel
/// the moment it appears, and its continue button hands over to the panel's own buttons.
/// </summary>
public sealed class CampaignComplete : Behaviour
{
    public GamePlayManger? Manager;
    public SceneObject? Screen;

    private bool _wasShown;

    protected override void OnCreated() => Screen?.SetActive(false);

    protected override void OnLateFrame()
    {
        bool shown = Manager?.levelFinishedPanel is { ActiveInHierarchy: true };
        if (shown && !_wasShown)
            Screen?.SetActive(true);
        _wasShown = shown;
    }

    /// <summary>Bound to the continue button.</summary>
    public void Continue() => Screen?.SetActive(false);
}
