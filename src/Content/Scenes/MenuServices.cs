using HorseSiege.Game.Services;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>The services of the main menu: the consent card, the social corner and the push-message log.</summary>
internal static class MenuServices
{
    public static void Build(SceneBuilder b, SceneObject menu)
    {
        ConsentPanel.Build(b, menu);
        SocialPanel.Build(b, menu);
        b.Create("PushMessages").AddComponent<Firebasemessager>();
    }
}
