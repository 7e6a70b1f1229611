using System.Numerics;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>
/// The level select: buttons "Level0" to "Level10" in a row (each with a label and, for the
/// slots, a lock image as children), the soon button, the soon panel (hidden) and the way back.
/// </summary>
internal sealed record LevelSelectRig(MangerLevels Levels, Button[] Buttons, Text[] Labels, Image[] Locks, Button Soon, SceneObject PanelSoon)
{
    public const int LastLevel = 10;

    /// <summary>
    /// Builds the screen with <paramref name="slots"/> lockable levels (1 to slots), and with
    /// <paramref name="keptLock10"/> Level10 locked by the unlock kept in the preferences.
    /// </summary>
    public static LevelSelectRig Build(SceneBuilder b, int slots = 9, bool keptLock10 = false)
    {
        var screen = b.Create("LevelSelect");
        var levels = screen.AddComponent<MangerLevels>();
        var buttons = new Button[LastLevel + 1];
        var labels = new Text[LastLevel + 1];
        var locks = new Image[LastLevel + 1];
        for (int level = 0; level <= LastLevel; level++)
        {
            buttons[level] = Place(b, screen, $"Level{level}", new Vector2(-550 + level * 100, 0));
            buttons[level].Clicked.Add(levels.LoadLevelsFromSence);
            labels[level] = b.Create($"Level{level} Number", buttons[level].Owner).AddComponent(new Text { Value = $"{level}" });
            locks[level] = b.Create($"Level{level} Lock", buttons[level].Owner).AddComponent(new Image { Picture = "lock" });
        }
        levels.LevelsButtons = buttons[1..(slots + 1)];
        levels.LevelsText = labels[1..(slots + 1)];
        levels.LevelsImageLock = locks[1..(slots + 1)];
        if (keptLock10)
            screen.AddComponent(new KeptLevelLock { Level = LastLevel, Button = buttons[LastLevel], LockImage = locks[LastLevel], Label = labels[LastLevel] });

        var soon = Place(b, screen, "SoonButton", new Vector2(0, 200));
        soon.Clicked.Add(levels.Soon);
        var panel = b.Create("PanelSoon", screen);
        panel.SetActive(false);
        levels.PanelSoon = panel;
        Place(b, screen, "BackButton", new Vector2(0, -250)).Clicked.Add(levels.PlayButton);
        return new LevelSelectRig(levels, buttons, labels, locks, soon, panel);
    }

    private static Button Place(SceneBuilder b, SceneObject parent, string name, Vector2 at) =>
        b.Create(name, parent).AddComponent(new Button { AnchoredPosition = at, Size = new Vector2(80, 60) });
}
