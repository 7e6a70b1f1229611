/*
 * Builds the smallest level the front-end tests need: one HUD object that carries the gameplay
 * manager, with the panels and labels as its children. Build runs inside a scene builder, creates
 * the objects, connects them to the manager's fields and returns them as a record, so tests can
 * reach them without searching the scene.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>One level's gameplay manager with its three panels (hidden) and its five labels.</summary>
internal sealed record LevelRig(
    GamePlayManger Manager,
    SceneObject FinishedPanel,
    SceneObject DiedPanel,
    SceneObject PausePanel,
    Text ScoreText,
    Text TimeText,
    Text TimePauseText,
    Text EndOfLevelText,
    Text EndDiedText)
{
    /// <summary>What every label shows before the manager writes to it.</summary>
    public const string DesignerText = "--:--";

    /// <summary>The four labels that receive the countdown, in the order the manager writes them.</summary>
    public Text[] CountdownLabels => [TimeText, TimePauseText, EndOfLevelText, EndDiedText];

    /// <summary>
    /// `seconds` becomes the manager's starting time unchecked; zero and negative values are valid
    /// and make the level run out in its first frame.
    /// </summary>
    public static LevelRig Build(SceneBuilder b, float seconds)
    {
        var hud = b.Create("HUD");
        var manager = hud.AddComponent(new GamePlayManger { timeRemaining = seconds });
        // Arguments go by position, and panels and labels each share one type, so a swapped pair
        // would compile and quietly connect the wrong object.
        var rig = new LevelRig(
            manager,
            Panel(b, hud, "LevelFinishedPanel"),
            Panel(b, hud, "PlayerDiedPanel"),
            Panel(b, hud, "PausePanel"),
            Label(b, hud, "ScoreText"),
            Label(b, hud, "TimeText"),
            Label(b, hud, "TimeTextPause"),
            Label(b, hud, "EndOfLevelText"),
            Label(b, hud, "EndDiedText"));
        // Connected while the scene is still being built, so the manager has its references before
        // its first frame.
        manager.levelFinishedPanel = rig.FinishedPanel;
        manager.playerDiedPanel = rig.DiedPanel;
        manager.pausePanel = rig.PausePanel;
        manager.ScoreHorsesText = rig.ScoreText;
        manager.timeText = rig.TimeText;
        manager.timeTextPause = rig.TimePauseText;
        manager.ShowScoreAtEndOfLevelText = rig.EndOfLevelText;
        manager.ShowScoreAtEndDiedHorsesText = rig.EndDiedText;
        return rig;
    }

    private static SceneObject Panel(SceneBuilder b, SceneObject parent, string name)
    {
        var panel = b.Create(name, parent);
        // Hidden from the start, so a test that finds a panel active knows something showed it.
        panel.SetActive(false);
        return panel;
    }

    private static Text Label(SceneBuilder b, SceneObject parent, string name) =>
        b.Create(name, parent).AddComponent(new Text { Value = DesignerText });
}
