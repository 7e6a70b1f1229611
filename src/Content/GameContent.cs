using HorseSiege.Content.Levels;
using HorseSiege.Content.Pictures;
using HorseSiege.Content.Scenes;
using HorseSiege.Content.Sounds;
using HorseSiege.Content.Templates;
using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content;

/// <summary>Registers the game's scenes in build order: the main menu, the level select, Level0 … Level10.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens on.</summary>
    public static readonly string FirstScene = TargetName.HorseCharacter_TAG;

    /// <summary>The tips the house ads show.</summary>
    public static readonly IReadOnlyList<string> Tips = new[]
    {
        "Hold the sword button to keep swinging.",
        "Hold the horseshoe to gallop.",
        "Red crosses heal you.",
        "Turn the catapult until the red ring sits on the wall.",
        "Press FIRE to load, again to arm, let go to throw.",
        "Soldiers see you from seven paces.",
        "Break the wall to reach the camp behind it.",
        "Ride through a lever to open its gate.",
    };

    /// <summary>
    /// Synthesises every sound now instead of at its first use (the music takes a good part of a
    /// start-up). Safe on any thread: the program calls it on one of its own as it starts, so the
    /// menu, which plays the music, does not wait as long for it.
    /// </summary>
    public static void MakeSounds() => SoundBank.MakeAll();

    public static void RegisterScenes(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        PictureShapes.Register(host.Pictures); // what the scenes' interfaces show
        Effects.PreparePools(host);
        // An objective watcher at its quota starts a waiting sequence every frame, for seconds on end.
        host.Sequences.Reserve(1024);
        host.Scenes.Register(new SceneDefinition(FirstScene, MainMenuScene.Build));
        host.Scenes.Register(new SceneDefinition(TargetName.HorsePlay_TAG, LevelSelectScene.Build));
        foreach (var design in LevelDesign.All)
            host.Scenes.Register(CombatLevel.Scene(design));
    }
}
