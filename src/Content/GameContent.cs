using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content;

/// <summary>Registers the game's scenes in build order.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens on.</summary>
    public const string FirstScene = "HorseCharacter";

    public static void RegisterScenes(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(new SceneDefinition(FirstScene, MainMenuScene.Build));
    }
}
