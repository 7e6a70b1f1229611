using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content;

/// <summary>The main menu, "HorseCharacter": its first objects survive every later load.</summary>
internal static class MainMenuScene
{
    public static void Build(SceneBuilder b)
    {
        b.Create("Main Camera");
    }
}
