using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// The controls help: an overlay with one page per mode (on horseback, at the catapult, on a
/// runner course), opened on the page of the mode being played. Game time stands still while
/// it is open and runs on as it was when it closes. In the level it is set for, it opens by
/// itself the first time the player starts that level from the level select.
/// </summary>
public sealed class ControlsHelp : Behaviour
{
    public SceneObject? Overlay;
    public SceneObject? HorsePage;
    public SceneObject? CatapultPage;
    public SceneObject? RunnerPage;
    public Button? HorseTab;
    public Button? CatapultTab;
    public Button? RunnerTab;
    public Color ActiveTab = Color.White;
    public Color IdleTab = Color.Black;

    /// <summary>The level whose first start opens the help by itself; −1 for none.</summary>
    public int ShowFirstTimeIn = -1;

    private float _scaleBefore = 1;
    private bool _open;

    /// <summary>Which page matches what is being played now.</summary>
    public ControlMode CurrentMode()
    {
        if (Find(ObjectNames.ButtonFire) is not null)
            return ControlMode.Catapult;
        return Find(ControlNames.ShootButton) is not null ? ControlMode.Runner : ControlMode.Horse;
    }

    public bool IsOpen => _open && Overlay is { ActiveInHierarchy: true };

    /// <summary>Opens on the current mode's page and stops game time.</summary>
    public void Open()
    {
        if (Overlay is null)
            return;
        if (!IsOpen)
        {
            _scaleBefore = Time.Scale;
            Time.Scale = 0;
        }
        _open = true;
        Overlay.SetActive(true);
        ShowPage(CurrentMode());
    }

    /// <summary>Closes and lets game time run on as it did before.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        _open = false;
        Overlay!.SetActive(false);
        Time.Scale = _scaleBefore;
    }

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void ShowHorse() => ShowPage(ControlMode.Horse);

    public void ShowCatapult() => ShowPage(ControlMode.Catapult);

    public void ShowRunner() => ShowPage(ControlMode.Runner);

    /// <summary>The page shown, with its tab lit.</summary>
    public ControlMode Page { get; private set; }

    public void ShowPage(ControlMode mode)
    {
        Page = mode;
        HorsePage?.SetActive(mode == ControlMode.Horse);
        CatapultPage?.SetActive(mode == ControlMode.Catapult);
        RunnerPage?.SetActive(mode == ControlMode.Runner);
        Light(HorseTab, mode == ControlMode.Horse);
        Light(CatapultTab, mode == ControlMode.Catapult);
        Light(RunnerTab, mode == ControlMode.Runner);
    }

    private void Light(Button? tab, bool on)
    {
        if (tab is not null)
            tab.Color = on ? ActiveTab : IdleTab;
    }

    // After every start hook of the scene, so nothing undoes the stopped time.
    protected override void OnStart()
    {
        if (ShowFirstTimeIn < 0 || Prefs.GetInt(SettingKeys.HelpShown) == 1)
            return;
        // Only a player's own start counts: the level select records the level chosen.
        if (LiveSingletons.Game is not { } game || game.CurrentLevel != ShowFirstTimeIn)
            return;
        Prefs.SetInt(SettingKeys.HelpShown, 1);
        Open();
    }
}
