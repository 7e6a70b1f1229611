/*
 * Lets autoplay play until it holds a key, the pointer or a joystick, then takes away its reason
 * to hold it and checks the shared input state. The reason goes in three ways: the level is won,
 * autoplay is switched off, or the control leaves the screen. Some tests reach their level through
 * the menu with a GameSession, others open it directly with a LevelRun. Each needs some further
 * running after the change before the input is read, since the pilot is given that time to let go.
 */
using HorseSiege.EndToEnd.Tests.Behavior.Gameplay;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.Player;
using HorseSiege.Game.Runner;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Physics;

namespace HorseSiege.EndToEnd.Tests.Regression.Gameplay;

/// <summary>A pilot lets go of what it holds when its level ends or autoplay is turned off.</summary>
public class PilotReleaseTests
{
    [Fact]
    public void SiegeWonByAutoplay_FirstClickOnNext_OpensTheNextLevel()
    {
        // With this seed the siege ends while the pilot holds the pointer down on the fire button; it used to keep holding it.
        using var game = new GameSession(unlocked: [true, true, true, true, false, false, false, false, false, false], seed: 14);
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level3"), 120));
        game.Click("Level3");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level3", 240));
        game.Autoplay = true;
        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 40000), "the siege was not won");
        game.Run(0.2f);

        game.Click("NextButton");

        Assert.False(game.Host.Input.PointerHeld);
        // The limit is 10 here against 240 for the load from the menu, so the one click has to
        // take effect almost at once.
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level4", 10), "the first click on NEXT was swallowed");
    }

    [Fact]
    public void AutoplayTurnedOff_TheKeysItHeldAreUp()
    {
        // The flags count from Level0, so three true values are what make the Level2 button
        // usable.
        using var game = new GameSession(unlocked: [true, true, true, false, false, false, false, false, false, false]);
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level2"), 120));
        game.Click("Level2");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level2", 240));
        game.Autoplay = true;
        // Autoplay has to be stopped while the key is down; otherwise the checks below could pass
        // with nothing to release.
        Assert.True(game.RunUntil(() => game.Host.Input.GetKey("k"), 3000), "the pilot never shot");

        game.Autoplay = false;
        game.Run(0.05f);

        Assert.False(game.Host.Input.GetKey("k"));
        Assert.Equal(0f, game.Host.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void AutoplayTurnedOffWhileAimingTheCatapult_TheSiegeStickIsLetGo()
    {
        using var run = new LevelRun("Level1", seed: 6);
        run.Autoplay = true;
        VirtualJoystick? stick = null;
        // The stick is looked up again on each check and may not exist yet; null fails the
        // pattern, so the wait goes on. Once the wait succeeds, the variable holds the driven
        // stick, which is why it is used below without a null check.
        Assert.True(run.RunUntil(() => (stick = run.Host.Find(ObjectNames.CatapultStick)?.GetComponent<VirtualJoystick>()) is { IsDriven: true }, 6000),
            "the pilot never pushed the siege stick");

        run.Autoplay = false;
        run.Run(2);

        Assert.False(stick!.IsDriven, "the siege stick stayed pushed after autoplay was turned off");
        // Being driven and being deflected are checked separately, as a released stick must also
        // be back at its centre.
        Assert.Equal(0f, stick.Deflection.Length());
    }

    [Fact]
    public void CatapultControlsGoWhileThePilotHoldsFire_ThePointerIsLetGo()
    {
        using var run = new LevelRun("Level1", seed: 6);
        run.Autoplay = true;
        Assert.True(run.RunUntil(() => run.Host.Find(ObjectNames.ButtonFire) is not null && run.Host.Input.PointerHeld, 6000),
            "the pilot never held the fire button");

        // As the wall's fall hands the controls back to the horse.
        run.Host.Find(ObjectNames.ButtonFire)!.SetActive(false);
        // Autoplay stays on here, so the release has to come from the button's disappearance and
        // not from the switch.
        run.Run(2);

        Assert.False(run.Host.Input.PointerHeld, "the pointer stayed down after the catapult's controls went");
    }

    [Theory]
    [InlineData("Level0")]
    [InlineData("Level1")]
    [InlineData("Level2")]
    public void LevelWonByAutoplay_ThePilotHoldsNothing(string level)
    {
        using var run = new LevelRun(level, seed: 7);
        Assert.True(run.PlayToTheEnd(20000).Won, $"{level} was not won");
        // The level is already won; the extra run gives the pilot time to let go before the input
        // is read.
        run.Run(3);

        var input = run.Host.Input;
        var mount = run.Horse.GetComponent<HorseController>()!;
        // The run, jump and bow keys are read from the components, so the check follows a changed
        // binding. The bow's key is added only where the level has an ArrowShooter.
        var keys = new List<string> { PlayerAttacks.AttackKey, mount.RunKey, mount.JumpKey };
        if (run.Host.FindComponent<ArrowShooter>() is { } bow)
            keys.Add(bow.Key);
        // GetKey serves as the predicate, so one listed key still held fails the test.
        Assert.DoesNotContain(keys, input.GetKey);
        Assert.False(input.PointerHeld);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        Assert.Equal(0f, input.GetAxis("Vertical"));
        // Looks through everything the interface draws, so it covers whichever joysticks the level
        // shows and passes where there are none.
        Assert.DoesNotContain(run.Host.Interface.DrawList, e => e is VirtualJoystick { IsDriven: true });
    }
}
