using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Controls;

/// <summary>
/// A label that names the key (or gamepad button) the player chose for an action, between a
/// fixed <see cref="Prefix"/> and <see cref="Suffix"/> ("SHOOT · K"): the key hints on the
/// on-screen controls. It follows a change in the settings at once.
/// </summary>
public sealed class BoundKeyLabel : Behaviour
{
    public Text? Label;
    public ControlAction Action;
    public BindingDevice Device = BindingDevice.Keyboard;
    public string Prefix = "";
    public string Suffix = "";

    private int _shown = -1;

    protected override void OnCreated() => Show();

    // Shown again as soon as it comes back into view, not a frame later.
    protected override void OnEnabled() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        var bindings = ControlBindings.Of(Host);
        if (Label is null || bindings.Version == _shown)
            return;
        _shown = bindings.Version;
        Label.Value = Prefix + bindings.Cap(Action, Device) + Suffix;
    }
}
