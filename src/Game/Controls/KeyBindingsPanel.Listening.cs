/*
 * Runs the wait for a new key or gamepad button, from the press on a row to the message that ends
 * it. Listen records the row in _waiting and shows the prompt; OnFrame then calls ListenStep each
 * frame until a cancel or a bindable press leads to StopListening. ControlBindings keeps its own
 * listening mark, which has to be renewed every frame for presses to keep arriving under raw
 * names.
 */
using HorseSiege.Platform.Interface;

namespace HorseSiege.Game.Controls;

public sealed partial class KeyBindingsPanel
{
    private (ControlAction Action, BindingDevice Device)? _waiting;
    private Button? _returnFocus;

    /// <summary>True while the page waits for a key or button.</summary>
    public bool IsListening => _waiting is not null;

    /// <summary>Waits for the next key (or gamepad button) pressed, and binds it to <paramref name="action"/>. Esc, START or a click leave it as it was.</summary>
    public void Listen(ControlAction action, BindingDevice device)
    {
        // A second call during a wait is ignored, so the first action stays the one being bound.
        if (_waiting is not null)
            return;
        _waiting = (action, device);
        var source = device == BindingDevice.Keyboard ? At(KeyButtons, (int)action) : At(PadButtons, (int)action);
        _returnFocus = ReferenceEquals(Host.Interface.Focused, source) ? source : null;
        var info = ControlActions.Of(action);
        if (PromptText is not null)
            PromptText.Value = device == BindingDevice.Keyboard
                ? $"Press a key for {info.Caption}\nEsc keeps the one it has"
                : $"Press a gamepad button for {info.Caption}\nSTART keeps the one it has";
        Prompt?.SetActive(true);
        ControlBindings.Of(Host).Listen();
    }

    private void ListenStep(ControlBindings bindings, ControlAction action, BindingDevice device)
    {
        var input = Input;
        // Checked before the kept keys, which also list escape and start, so these cancel instead
        // of being refused.
        if (input.PointerDown || WentDown("escape", BindingDevice.Keyboard) || WentDown("start", BindingDevice.Gamepad))
        {
            StopListening($"{ControlActions.Of(action).Caption}: unchanged.");
            return;
        }
        var names = device == BindingDevice.Keyboard ? DeviceNames.KeptKeys : DeviceNames.KeptPadButtons;
        // A kept key only changes the message; the wait goes on.
        foreach (var (name, job) in names)
            if (WentDown(name, device))
                Say(job + ": choose another.");
        var bindable = device == BindingDevice.Keyboard ? DeviceNames.Keys : DeviceNames.PadButtons;
        foreach (var (name, _) in bindable)
        {
            if (!WentDown(name, device))
                continue;
            // The first match in list order wins: A and B pressed in one frame bind A. A refused
            // binding ends the wait too.
            var result = bindings.Bind(action, device, name);
            StopListening(result.Message);
            return;
        }
        bindings.Listen();
    }

    private bool WentDown(string name, BindingDevice device)
    {
        var raw = device == BindingDevice.Keyboard ? DeviceNames.RawKey(name) : DeviceNames.RawPad(name);
        return raw is not null && Input.GetKeyDown(raw);
    }

    private void StopListening(string? said)
    {
        // Lets Close, ResetDefaults and OnDisabled call this with no wait running.
        if (_waiting is null)
            return;
        _waiting = null;
        ControlBindings.Of(Host).StopListening();
        Prompt?.SetActive(false);
        if (said is not null)
            Say(said);
        // A gamepad player who chose the row with the d-pad carries on from it.
        if (_returnFocus is { } focus)
            Host.Interface.Focus(focus);
        _returnFocus = null;
    }

    private static Button? At(Button?[] buttons, int i) => i < buttons.Length ? buttons[i] : null;
}
