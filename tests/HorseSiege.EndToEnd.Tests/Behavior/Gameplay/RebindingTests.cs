/*
 * Plays rebinding through simulated keys, pad buttons and clicks, then checks the label texts, the
 * stored bindings and the riding itself. Each test gets its own session and router from Menu and
 * disposes the session when it ends. OpenKeysPage leads from the settings button to the keys page,
 * in the main menu as well as in the pause panel. Key and Pad both go through Tap, a press and a
 * release one step apart, while inputs that must stay held call the router directly.
 */
using HorseSiege.Desktop.Input;
using HorseSiege.Game.Controls;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// Keys and buttons chosen in SETTINGS, as a desktop player does it: through the device layer's
/// router, on the real screens; then played with in a level, named by the help and the hints.
/// </summary>
public class RebindingTests
{
    /// <summary>
    /// The shortcuts are installed on the same host the router feeds, so both act on one game. The
    /// caller owns the returned session and has to dispose it.
    /// </summary>
    private static (GameSession Game, KeyRouter Keys) Menu()
    {
        var game = new GameSession();
        ControlShortcuts.Install(game.Host);
        return (game, new KeyRouter(game.Host));
    }

    /// <summary>
    /// Steps once with the input down and once after its release, so the host gets a frame for
    /// each; without the step between, both would fall into the same frame.
    /// </summary>
    private static void Tap(GameSession game, Action down, Action up)
    {
        down();
        game.Host.Step(GameSession.Step);
        up();
        game.Host.Step(GameSession.Step);
    }

    private static void Key(GameSession game, KeyRouter keys, string name) => Tap(game, () => keys.KeyDown(name), () => keys.KeyUp(name));

    private static void Pad(GameSession game, KeyRouter keys, string name) => Tap(game, () => keys.PadDown(name), () => keys.PadUp(name));

    /// <summary>
    /// Searches inactive objects too, so a label can be read while its page is closed. A wrong name
    /// ends in a null reference, not in a failed assertion.
    /// </summary>
    private static string Label(GameSession game, string name) => game.Host.FindIncludingInactive(name)!.GetComponent<Text>()!.Value;

    private static void OpenKeysPage(GameSession game)
    {
        game.Click(ControlNames.SettingsButton);
        game.Click(ControlNames.KeyBindingsButton);
        Assert.True(game.Shows("KeyBindingsPanel"), "the keys page did not open");
    }

    [Fact]
    public void AttackMovedToJ_InTheSettings_JAttacksInTheLevel_IDoesNot_AndTheHelpAndTheSwordButtonSayJ()
    {
        var (game, keys) = Menu();
        using var _ = game;
        OpenKeysPage(game);

        game.Click("BindKey Attack");
        Assert.True(game.Shows("KeyBindingsPrompt"));
        // While the prompt is up, the next key pressed becomes the binding, so this J is taken by
        // the page and closes the prompt.
        Key(game, keys, "j");
        Assert.False(game.Shows("KeyBindingsPrompt"));
        Assert.Equal(("J", "Attack (hold): J."), (Label(game, "BindKey Attack Value"), Label(game, "KeyBindingsMessage")));
        // Escape closes one layer at a time: the first press only the keys page, the second the
        // settings beneath it.
        Key(game, keys, "escape");
        Assert.False(game.Shows("KeyBindingsPanel"), "Esc did not close the keys page");
        Assert.True(game.Shows("SettingsPanel"), "Esc closed the settings too");
        Key(game, keys, "escape");
        Assert.False(game.Shows("SettingsPanel"));

        game.OpenLevel("Level0");
        var animator = game.Host.Find("Horse")!.GetComponent<Animator>()!;
        // Held with KeyDown instead of Key, because the Attack flag has to be read while the key
        // is still down.
        keys.KeyDown("i");
        game.Run(0.1f);
        Assert.False(animator.GetBool("Attack"), "I still attacks");
        keys.KeyUp("i");
        keys.KeyDown("j");
        game.Run(0.1f);
        Assert.True(animator.GetBool("Attack"), "J does not attack");
        // Attack lasts only as long as its key is held, so the flag must drop again after the
        // release.
        keys.KeyUp("j");
        game.Run(0.1f);
        Assert.False(animator.GetBool("Attack"));

        Assert.Equal("J", Label(game, "AttackButton Key"));
        Key(game, keys, "f1");
        Assert.True(game.Shows("HelpHorsePage"));
        Assert.Equal("J", Label(game, "HelpHorsePage 3 Keys 0 Key"));
    }

    [Fact]
    public void ChangedInThePausePanelsSettings_TheOnScreenHintChangesAtOnce_AndTheRiderJumpsWithTheNewKey()
    {
        var (game, keys) = Menu();
        using var _ = game;
        game.OpenLevel("Level0");
        Key(game, keys, "escape");
        Assert.True(game.Shows("PausePanel"));
        OpenKeysPage(game);

        game.Click("BindKey Jump");
        Key(game, keys, "g");
        // The panels are closed in the reverse of the order they opened, since the level must be
        // running again before the jump.
        game.Click(ControlNames.KeyBindingsCloseButton);
        game.Click(ControlNames.SettingsCloseButton);
        game.Click("ResumeButton");

        Assert.Equal("G", Label(game, "JumpButton Key"));
        var horse = game.Host.Find("Horse")!;
        // The resting height is the base for measuring the jump, so the horse must first stop
        // moving up or down; a height read in mid-fall would spoil the comparison.
        Assert.True(game.RunUntil(() => MathF.Abs(horse.GetComponent<HorseSiege.Platform.Physics.RigidBody>()!.Velocity.Y) < 0.01f, 300), "the horse never settled");
        float ground = horse.Transform.Position.Y;
        keys.KeyDown("g");
        // G stays down during the wait. A rise of more than 0.3 counts as a jump: from a ground
        // height of 1, the horse must pass 1.3.
        Assert.True(game.RunUntil(() => horse.Transform.Position.Y > ground + 0.3f, 60), "G did not jump");
        keys.KeyUp("g");
    }

    [Fact]
    public void GamepadPlayer_DpadAndA_RebindAButton_AndCarryOnFromTheSameRow()
    {
        var (game, keys) = Menu();
        using var _ = game;
        OpenKeysPage(game);

        Pad(game, keys, "dpad down");
        Assert.Equal("BindKey RideForward", game.Host.Interface.Focused?.Owner.Name);
        Pad(game, keys, "dpad right");
        Assert.Equal("BindPad RideForward", game.Host.Interface.Focused?.Owner.Name);
        Pad(game, keys, "a");
        Assert.True(game.Shows("KeyBindingsPrompt"), "A did not start the wait");
        // The wait takes X as the new button and leaves the focus on its row, which is why the
        // next dpad press reaches RideBack and does not start again at the top.
        Pad(game, keys, "x");

        Assert.Equal("x", ControlBindings.Of(game.Host).Pad(ControlAction.RideForward));
        Assert.False(game.Shows("KeyBindingsPrompt"));
        Assert.Equal("BindPad RideForward", game.Host.Interface.Focused?.Owner.Name);
        Pad(game, keys, "dpad down");
        Assert.Equal("BindPad RideBack", game.Host.Interface.Focused?.Owner.Name);

        // A button another action holds, for an action that has none to give: refused, nothing moves.
        Pad(game, keys, "a");
        // Attack holds B and RideBack holds "none", so there is nothing to swap: both bindings
        // must read the same afterwards.
        Pad(game, keys, "b");
        Assert.Equal("B stays with Attack (hold): Ride back has no gamepad button to give it in exchange. Choose a free one.", Label(game, "KeyBindingsMessage"));
        Assert.Equal(("none", "b"), (ControlBindings.Of(game.Host).Pad(ControlAction.RideBack), ControlBindings.Of(game.Host).Pad(ControlAction.Attack)));
        Pad(game, keys, "start");
        Assert.False(game.Shows("KeyBindingsPanel"), "START did not close the keys page");
    }

    [Fact]
    public void ChosenKeys_AreKeptInThePreferences_ForTheNextRun_AndResetForgetsThem()
    {
        var (game, keys) = Menu();
        using var _ = game;
        OpenKeysPage(game);
        game.Click("BindKey Throw");
        Key(game, keys, "kp 0");

        // Writes the preferences out first, because the second store reads the same folder afresh,
        // as the next run of the game would.
        game.Host.Prefs.Flush();
        var next = new PreferenceStore(game.Folder, new DevLog());
        Assert.Equal("kp 0", next.GetString("keyThrow"));
        Assert.Equal("kp 0", new ControlBindings(next, new DevLog()).Key(ControlAction.Throw));

        game.Click(ControlNames.KeyBindingsResetButton);
        Assert.Equal("F", Label(game, "BindKey Throw Value"));
        // Reset removes the stored key instead of writing the default over it, and the label falls
        // back to F.
        Assert.False(game.Host.Prefs.HasKey("keyThrow"));
    }
}
