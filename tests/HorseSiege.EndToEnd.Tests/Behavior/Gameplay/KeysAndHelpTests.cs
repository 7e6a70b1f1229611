/*
 * Drives complete game sessions with key presses, clicks and a pointer, then reads the result from
 * shown objects, the time scale, animator flags and played sounds. Tests that need a running level
 * get it from the Level helper, which installs the keyboard shortcuts and waits out the loading
 * overlay; the first-start and locked-level tests go through the menu themselves. State is reached
 * through static instances such as GamePlayManger.Instance, so these are read only after the scene
 * that provides them is up. Simulated time moves only when a test runs the session on.
 */
using HorseSiege.Desktop.Input;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// Played as a desktop player does: the controls help per mode, keys for every on-screen action
/// with the controls concealed, and a locked level that answers a press.
/// </summary>
public class KeysAndHelpTests
{
    /// <summary>
    /// Indexed by level number: entries 0 and 1 are true, so Level0 and Level1 can be opened and
    /// the other eight are locked.
    /// </summary>
    private static readonly bool[] _twoLevels = [true, true, false, false, false, false, false, false, false, false];

    /// <summary>
    /// Returns a session whose level is ready for input; the caller disposes it. A null unlocked is
    /// handed on to the session as it is, which is enough for Level0.
    /// </summary>
    private static GameSession Level(string level, bool[]? unlocked = null)
    {
        var game = new GameSession(unlocked);
        ControlShortcuts.Install(game.Host);
        game.OpenLevel(level);
        Assert.True(game.RunUntil(() => !game.Shows("LoadingBG"), 600), "the loading overlay did not go");
        return game;
    }

    [Fact]
    public void FirstStartOfLevel0_OpensTheHelpByItself_WithGameTimeStopped_AndNotAgain()
    {
        using var game = new GameSession();
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level0"), 120));
        game.Click("Level0");
        Assert.True(game.RunUntil(() => game.Shows("HelpOverlay"), 300), "the help did not open by itself");
        Assert.True(game.Shows("HelpHorsePage"));
        // Exact equality after two more seconds holds only if the countdown is fully stopped, not
        // merely slowed.
        float left = GamePlayManger.Instance!.timeRemaining;
        game.Run(2);
        Assert.Equal(left, GamePlayManger.Instance.timeRemaining);

        // The help can open while the loading overlay is still up, so the overlay must go before
        // the close button is clicked.
        Assert.True(game.RunUntil(() => !game.Shows("LoadingBG"), 600));
        game.Click("HelpCloseButton");
        game.Run(1);
        Assert.True(GamePlayManger.Instance.timeRemaining < left, "the countdown did not run on");

        // The restart happens in the same session, so the help has already been seen and must stay
        // shut.
        GamePlayManger.Instance.RestartCurrentLevelButton();
        game.Run(1);
        Assert.False(game.Shows("HelpOverlay"));
    }

    [Fact]
    public void F1_InEachMode_OpensThatModesPage_StopsTheCountdown_EscCloses()
    {
        using var game = Level("Level1", _twoLevels);
        var manager = GamePlayManger.Instance!;

        game.Press("f1");
        Assert.True(game.Shows("HelpHorsePage"));
        Assert.Equal(0f, game.Host.Time.Scale);
        game.Press("escape");
        Assert.False(game.Shows("HelpOverlay"));
        Assert.False(game.Shows("PausePanel"), "Esc closed the help, it should not also pause");
        Assert.Equal(1f, game.Host.Time.Scale);

        // These two calls in this order put the player at the catapult; F1 must then pick the
        // other page. Here the second F1 closes the help, where Escape did so above.
        ButtonCamera.Instance!.buttonHorse();
        ButtonCamera.Instance.CatabultButton();
        game.Press("f1");
        Assert.True(game.Shows("HelpCatapultPage"));
        float left = manager.timeRemaining;
        game.Run(1);
        Assert.Equal(left, manager.timeRemaining);
        game.Press("f1");
        Assert.False(game.Shows("HelpOverlay"));
    }

    [Fact]
    public void KeyboardPlayer_ControlsStepAside_ButRAndHStillRearAndSoundTheHorn()
    {
        using var game = Level("Level0");
        // Marks the keyboard as the device in use; the short run gives the on-screen controls time
        // to become concealed.
        game.Host.Input.NoteKeyboard();
        game.Run(0.1f);
        var rear = game.Host.Find(ControlNames.RearButton)!.GetComponent<Button>()!;
        Assert.True(rear.IsConcealed);
        var horse = game.Host.Find("Horse")!;
        var voices = horse.GetComponent<AudioSource>()!;

        // PressKey holds the key until ReleaseKey, so RearUp can be checked both while R is down
        // and after it is let go.
        game.Host.Input.PressKey("r");
        game.Run(0.1f);
        Assert.True(horse.GetComponent<Animator>()!.GetBool("RearUp"), "R did not rear the horse up");
        game.Host.Input.ReleaseKey("r");
        game.Run(0.1f);
        Assert.False(horse.GetComponent<Animator>()!.GetBool("RearUp"));

        // Compared with an earlier count because the horse's source may already have played other
        // sounds.
        int before = voices.OneShots.Count;
        game.Press("h");
        Assert.True(voices.OneShots.Count > before, "H did not sound the horn");
    }

    [Fact]
    public void KeyboardPlayer_AtTheCatapult_ETurnsIt_AndFLoadsIt_WithTheControlsConcealed()
    {
        using var game = Level("Level1", _twoLevels);
        game.Host.Input.NoteKeyboard();
        ButtonCamera.Instance!.buttonHorse();
        ButtonCamera.Instance.CatabultButton();
        game.Run(0.1f);
        Assert.True(game.Host.Find("ButtonFire")!.GetComponent<Button>()!.IsConcealed);
        var catapult = game.Host.Find("Catapult")!;
        var facing = catapult.Transform.Forward;

        game.Host.Input.PressKey("e");
        game.Run(0.5f);
        game.Host.Input.ReleaseKey("e");
        game.Run(0.1f);
        // The angle between the old and new facing, in degrees (57.3 per radian). A dot product of
        // 0.866 gives 0.524 radians, about 30 degrees. Rounding can push the product just past 1,
        // where Acos returns NaN, hence the clamp. The angle has no sign, so the direction of the
        // turn is not checked.
        float turned = MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(facing, catapult.Transform.Forward), -1, 1)) * 57.3f;
        Assert.InRange(turned, 20, 50);

        var animator = catapult.GetComponent<Animator>()!;
        game.Host.Input.PressKey("f");
        game.Run(0.1f);
        game.Host.Input.ReleaseKey("f");
        Assert.True(game.RunUntil(() => animator.GetCurrentState(0).IsName("Base Layer.Load"), 300), "F did not load the catapult");
    }

    [Fact]
    public void LockedLevel_Pressed_ShakesWithAKnock_AndStaysOnTheLevelSelect()
    {
        using var game = new GameSession();
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level3"), 120));
        game.Run(0.1f); // the screen locks its levels as it starts
        var level3 = game.Host.Find("Level3")!.GetComponent<Button>()!;
        var home = level3.AnchoredPosition;
        var knock = game.Host.Find("LevelSelect")!.GetComponent<AudioSource>()!;

        // The pointer goes down for one frame and up again on the button's centre. A tenth of a
        // second later the button must be off its place, and a second after that exactly back on
        // it.
        game.Host.Interface.TryGetCenter(level3.Owner, out var centre);
        game.Host.Input.SetPointer(centre, true);
        game.Run(1f / 60);
        game.Host.Input.SetPointer(centre, false);
        game.Run(0.1f);

        Assert.NotEqual(home, level3.AnchoredPosition);
        Assert.Single(knock.OneShots);
        game.Run(1);
        Assert.Equal(home, level3.AnchoredPosition);
        Assert.Equal("LevelGame", game.Host.Scenes.ActiveName);
        Assert.Equal(-1, MangerGame.Instance!.CurrentLevel);
    }
}
