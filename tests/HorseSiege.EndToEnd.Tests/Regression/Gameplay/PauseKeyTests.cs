using System.Text.Json;
using HorseSiege.Desktop.Input;
using HorseSiege.EndToEnd.Tests.Behavior.Gameplay;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.FrontEnd;

namespace HorseSiege.EndToEnd.Tests.Regression.Gameplay;

/// <summary>
/// Esc (and the gamepad's Start, which comes in as the same key) used to press the pause button
/// even under the level-completed or died panel: RESUME then set the game running behind
/// "LEVEL COMPLETE" and the countdown ran again. A second Esc did not resume.
/// </summary>
public class PauseKeyTests
{
    private static GameSession Level0()
    {
        var game = new GameSession();
        ControlShortcuts.Install(game.Host);
        game.OpenLevel("Level0");
        // The loading overlay covers the level for its first three seconds (of real time).
        Assert.True(game.RunUntil(() => !game.Shows("LoadingBG"), 600), "the loading overlay did not go");
        return game;
    }

    [Fact]
    public void Escape_InPlay_PausesAndASecondEscapeResumes()
    {
        using var game = Level0();
        var manager = GamePlayManger.Instance!;

        game.Press("escape");
        float left = manager.timeRemaining;
        game.Run(1);

        Assert.True(game.Shows("PausePanel"));
        Assert.Equal(0f, game.Host.Time.Scale);
        Assert.Equal(left, manager.timeRemaining);

        game.Press("escape");
        game.Run(1);

        Assert.False(game.Shows("PausePanel"));
        Assert.Equal(1f, game.Host.Time.Scale);
        Assert.True(manager.timeRemaining < left, "the countdown did not run again");
    }

    public static TheoryData<string> EndPanels => new() { "LevelFinishedPanel", "PlayerDiedPanel" };

    [Theory]
    [MemberData(nameof(EndPanels))]
    public void Escape_UnderAnEndPanel_DoesNothing(string panel)
    {
        using var game = Level0();
        var manager = GamePlayManger.Instance!;
        if (panel == "LevelFinishedPanel")
            manager.FinishLevel();
        else
            manager.HorsesDied();
        Assert.True(game.RunUntil(() => game.Shows(panel), 300), $"{panel} did not show");
        float left = manager.timeRemaining;

        for (int i = 0; i < 3; i++)
        {
            game.Press("escape");
            game.Run(0.5f);
        }

        Assert.True(game.Shows(panel));
        Assert.False(game.Shows("PausePanel"));
        Assert.Equal(0f, game.Host.Time.Scale);
        Assert.Equal(left, manager.timeRemaining);
    }

    // The program binds the key in every run, headless or windowed, so a script reaches it too.
    [Fact]
    public void Program_EscapeFromAScript_PausesThenResumes()
    {
        using var folder = new TempFolder();
        string[] escape = ["key down escape", "frames 1", "key up escape", "frames 1"];

        var (result, dump) = ProgramRun.Script(folder, "Level0",
            ["wait 1", .. escape, $"dump {folder.File("paused.json")}", .. escape, "quit"]);

        Assert.True(result.ExitCode == 0, result.Error);
        using var paused = JsonDocument.Parse(File.ReadAllText(folder.File("paused.json")));
        Assert.Equal(0, paused.RootElement.GetProperty("timeScale").GetDouble());
        Assert.True(paused.Object("PausePanel").GetProperty("activeInHierarchy").GetBoolean());
        Assert.NotNull(dump);
        Assert.Equal(1, dump.RootElement.GetProperty("timeScale").GetDouble());
        Assert.False(dump.Object("PausePanel").GetProperty("activeInHierarchy").GetBoolean());
    }
}
