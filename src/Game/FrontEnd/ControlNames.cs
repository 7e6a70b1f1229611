namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Names of the controls that keys press, that the help reads the mode from, and that a pilot
/// presses through: the help and settings buttons, and the runner's bow.
/// </summary>
public static class ControlNames
{
    /// <summary>"?" on the menu, the level's bar and the pause panel: opens the controls help (F1).</summary>
    public const string HelpButton = "HelpButton";

    /// <summary>Closes the controls help (F1, Esc).</summary>
    public const string HelpCloseButton = "HelpCloseButton";

    /// <summary>Opens the settings, on the menu and the pause panel.</summary>
    public const string SettingsButton = "SettingsButton";

    /// <summary>Closes the settings (Esc).</summary>
    public const string SettingsCloseButton = "SettingsCloseButton";

    /// <summary>Opens the page of keys and gamepad buttons, on the settings.</summary>
    public const string KeyBindingsButton = "KeyBindingsButton";

    /// <summary>Closes the page of keys and buttons, back to the settings (Esc).</summary>
    public const string KeyBindingsCloseButton = "KeyBindingsCloseButton";

    /// <summary>Puts every key and button back to its default.</summary>
    public const string KeyBindingsResetButton = "KeyBindingsResetButton";

    /// <summary>Ends the game, on the main menu.</summary>
    public const string QuitButton = "QuitButton";

    /// <summary>Leaves the campaign-complete screen for the level panel's buttons.</summary>
    public const string CampaignContinueButton = "CampaignContinueButton";

    /// <summary>The rider's rear-up control (R).</summary>
    public const string RearButton = "RearButton";

    /// <summary>The rider's horn (H).</summary>
    public const string ShoutButton = "ShoutButton";

    /// <summary>The bow of a runner course: a level that has it is ridden as a runner.</summary>
    public const string ShootButton = "ShootButton";
}
