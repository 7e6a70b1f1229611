using HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

namespace HorseSiege.EndToEnd.Tests.Robustness;

/// <summary>
/// Whatever keys a player chose, and whatever a preferences file holds for them, the game's own
/// input names stay: the pilot, which plays through them, wins as before, and a bad value is
/// only a line in the log.
/// </summary>
public class MovedKeysTests
{
    [Fact]
    public void EveryKeyMoved_AndSomeNonsense_TheAutoplayStillWinsTheSiege()
    {
        using var game = new GameSession([true, true, false, false, false, false, false, false, false, false]);
        var prefs = game.Host.Prefs;
        prefs.SetString("keyAttack", "j");
        prefs.SetString("keyJump", "i");
        prefs.SetString("keyThrow", "space");
        prefs.SetString("keyGallop", "f");
        prefs.SetString("keyTurnLeft", "e");
        prefs.SetString("keyTurnRight", "q");
        prefs.SetString("padJump", "b");
        prefs.SetString("padAttack", "a");
        prefs.SetString("keyHorn", "not a key");
        prefs.SetInt("padThrow", 7);
        game.OpenLevel("Level1");
        game.Autoplay = true;

        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 40000), "the siege was not won");
        Assert.Contains("Preference keyHorn: 'not a key' is not a key that can be chosen; Sound the horn keeps its default.", game.Host.Log.Lines);
        Assert.Contains("Preference padThrow: '(not text)' is not a gamepad button that can be chosen; Throw a rock keeps its default.", game.Host.Log.Lines);
    }
}
