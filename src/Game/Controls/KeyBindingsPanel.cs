using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Controls;

/// <summary>
/// The settings' page of keys and buttons: a row per action with its key and its gamepad
/// button. Pressing either waits for the new one (<see cref="Listen"/>); what happened is told
/// on the page's message line. RESET puts every default back. The page shows what the
/// bindings hold, so a change made elsewhere shows too.
/// </summary>
public sealed partial class KeyBindingsPanel : Behaviour
{
    /// <summary>The page (shown by <see cref="Open"/>).</summary>
    public SceneObject? Panel;

    /// <summary>Each action's key button and its caption, in <see cref="ControlAction"/> order.</summary>
    public Button?[] KeyButtons = Array.Empty<Button?>();
    public Text?[] KeyTexts = Array.Empty<Text?>();

    /// <summary>Each action's gamepad button and its caption.</summary>
    public Button?[] PadButtons = Array.Empty<Button?>();
    public Text?[] PadTexts = Array.Empty<Text?>();

    /// <summary>The line that says what the last change did.</summary>
    public Text? Message;

    /// <summary>Shown while waiting for a key, over everything, so no other control takes the press.</summary>
    public SceneObject? Prompt;
    public Text? PromptText;

    /// <summary>What the message line says while nothing has been changed yet.</summary>
    public string Hint = "Choose a key or button, then press the new one.";

    private int _shown = -1;

    /// <summary>True while the page is open.</summary>
    public bool IsOpen => Panel is { ActiveInHierarchy: true };

    public void Open()
    {
        Panel?.SetActive(true);
        Say(Hint);
        Show(ControlBindings.Of(Host), force: true);
    }

    public void Close()
    {
        StopListening(null);
        Panel?.SetActive(false);
    }

    /// <summary>Every key and button back to its default.</summary>
    public void ResetDefaults()
    {
        StopListening(null);
        var bindings = ControlBindings.Of(Host);
        bool already = bindings.AreDefaults;
        bindings.ResetToDefaults();
        Say(already ? "Every key and button is its default already." : "Every key and button is back to its default.");
        Show(bindings, force: true);
    }

    protected override void OnFrame()
    {
        var bindings = ControlBindings.Of(Host);
        if (_waiting is { } waiting)
            ListenStep(bindings, waiting.Action, waiting.Device);
        if (IsOpen)
            Show(bindings, force: false);
    }

    protected override void OnDisabled() => StopListening(null);

    private void Show(ControlBindings bindings, bool force)
    {
        if (!force && bindings.Version == _shown)
            return;
        _shown = bindings.Version;
        foreach (var info in ControlActions.All)
        {
            int i = (int)info.Action;
            SetText(KeyTexts, i, bindings.Cap(info.Action, BindingDevice.Keyboard));
            SetText(PadTexts, i, bindings.Cap(info.Action, BindingDevice.Gamepad));
        }
    }

    private void Say(string text)
    {
        if (Message is not null)
            Message.Value = text;
    }

    private static void SetText(Text?[] labels, int i, string text)
    {
        if (i < labels.Length && labels[i] is { } label && label.Value != text)
            label.Value = text;
    }
}
