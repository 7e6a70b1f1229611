using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// Switches off listed behaviours when its object starts in the shop scene, so that a model
/// carrying play behaviours can stand on show there. Elsewhere it does nothing.
/// </summary>
public sealed class DisableScriptsInItemScene : Behaviour
{
    /// <summary>Name of the shop scene.</summary>
    public string itemSelectionScene = "";

    /// <summary>The behaviours to switch off there, in order.</summary>
    public Behaviour?[] scripts = Array.Empty<Behaviour?>();

    protected override void OnStart()
    {
        if (Scenes.ActiveName != itemSelectionScene)
            return;
        foreach (var script in scripts)
            if (script is not null)
                script.Enabled = false;
    }
}
