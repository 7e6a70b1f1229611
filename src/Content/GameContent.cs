using HorseSiege.Content.Levels;
using HorseSiege.Content.Pictures;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content;

/// <summary>
/// Registers the game's scenes in build order: the main menu, the level select, Level0 … Level10,
/// the shop; and "TestMovers" outside it.
/// </summary>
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
        "On the pallets, jump every gap: the marsh below costs health.",
        "Shoot the red balls with K or the right mouse button to score.",
        "Jump an obstacle from the middle of its pallet.",
    };

    public static void RegisterScenes(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        PictureShapes.Register(host.Pictures); // what the scenes' interfaces show
        host.Scenes.Register(new SceneDefinition(FirstScene, MainMenuScene.Build));
        host.Scenes.Register(new SceneDefinition(TargetName.HorsePlay_TAG, LevelSelectScene.Build));
        foreach (var design in LevelDesign.All)
            host.Scenes.Register(LevelScenes.Scene(design));
        // After the last level, so that its NEXT leads to the stables.
        host.Scenes.Register(new SceneDefinition(ShopScene.Name, ShopScene.Build));
        host.Scenes.RegisterOutsideBuildOrder(new SceneDefinition(TestMoversScene.Name, TestMoversScene.Build));
    }
}
