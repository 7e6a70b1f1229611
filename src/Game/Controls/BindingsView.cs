using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Controls;

/// <summary>
/// A piece of interface drawn from the bindings, such as a row of key caps in the controls
/// help: <see cref="Rebuild"/> fills <see cref="Container"/>, first as the view is made and
/// again, after the old contents go, whenever the player changes a key or button.
/// </summary>
public sealed class BindingsView : Behaviour
{
    /// <summary>The object whose children the view makes.</summary>
    public SceneObject? Container;

    /// <summary>Makes the contents under the container, from the bindings as they are.</summary>
    public Action<SceneObject, ControlBindings>? Rebuild;

    private int _shown = -1;

    /// <summary>How many times the contents were made.</summary>
    public int Builds { get; private set; }

    protected override void OnCreated() => Show();

    // Shown again as soon as it comes back into view, not a frame later.
    protected override void OnEnabled() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        var bindings = ControlBindings.Of(Host);
        if (Container is null || Rebuild is null || bindings.Version == _shown)
            return;
        _shown = bindings.Version;
        foreach (var child in Container.Transform.Children.ToArray())
            Destroy(child.Owner);
        Rebuild(Container, bindings);
        Builds++;
    }
}
