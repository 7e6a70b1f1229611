using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>Loads a named scene from a button (with the overlay) or on trigger contact (without).</summary>
public sealed class OpenScene : Behaviour
{
    /// <summary>Scene loaded on trigger contact.</summary>
    public string Scene = "";

    /// <summary>Whether trigger contact loads <see cref="Scene"/>.</summary>
    public bool OnTrigger;

    /// <summary>Bound to a button with the scene name as its argument.</summary>
    public void openScene(string scene)
    {
        LiveSingletons.Overlay?.PlayLoadingScreen();
        Scenes.Load(scene);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (OnTrigger)
            Scenes.Load(Scene);
    }
}
