using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Controls;

/// <summary>
/// A label that names the key (or gamepad button) the player chose for an action, between a
/// fixed <see cref="prefix"/> and <see cref="suffix"/> ("SHOOT · K"): the key hints on the
/// on-screen controls. It follows a change in the settings at once.
/// </summary>
public sealed class BoundKeyLabel : Behaviour
{
    public Text? label;
    public ControlAction action;
    public BindingDevice device = BindingDevice.Keyboard;
    public string prefix = "";
    public string suffix = "";

    private int _shown = -1;

    protected override void OnCreated() => Show();

    // Shown again as soon as it comes back into view, not a frame later.
    protected override void OnEnabled() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        var bindings = ControlBindings.Of(Host);
        if (label is null || bindings.Version == _shown)
            return;
        _shown = bindings.Version;
        label.Value = prefix + bindings.Cap(action, device) + suffix;
    }
}
