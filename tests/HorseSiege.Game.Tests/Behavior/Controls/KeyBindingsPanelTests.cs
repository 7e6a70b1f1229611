/*
 * Drives the page that rebinds controls through a small scene and simulated raw input. The
 * constructor builds and loads the scene for each test, with the panel and the prompt closed; a
 * test then calls Open and Listen, runs a frame, sends a press, and reads the labels and the
 * bindings table. The page and the tests share the table that ControlBindings.Of returns for the
 * host, and its IsListening flag must be on while a raw press is expected.
 */
using HorseSiege.Game.Controls;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Controls;

/// <summary>The page of keys and buttons: waiting for a key, binding it, leaving it, refusing a kept one, and the reset.</summary>
public sealed class KeyBindingsPanelTests : IDisposable
{
    private const float Step = 1f / 60;
    private readonly GameHost _host = new(new GameHostOptions { RethrowErrors = true, Seed = 1 });
    private KeyBindingsPanel _page = null!;

    public KeyBindingsPanelTests()
    {
        _host.Scenes.Register(new SceneDefinition("Settings", b =>
        {
            var root = b.Create("Settings");
            var panel = b.Create("KeyBindingsPanel", root);
            Text Label(string name) => b.Create(name, panel).AddComponent(new Text());
            int count = ControlActions.All.Length;
            var prompt = b.Create("Prompt", panel);
            // The texts are built in the order of ControlActions.All, one for each action, and the
            // button arrays have the same length with empty slots. The tests call Listen directly,
            // so no button is needed.
            _page = root.AddComponent(new KeyBindingsPanel
            {
                Panel = panel, Prompt = prompt, PromptText = Label("PromptText"), Message = Label("Message"),
                KeyTexts = ControlActions.All.Select(a => (Text?)Label("Key " + a.Action)).ToArray(),
                PadTexts = ControlActions.All.Select(a => (Text?)Label("Pad " + a.Action)).ToArray(),
                KeyButtons = new Button?[count], PadButtons = new Button?[count],
            });
            prompt.SetActive(false);
            panel.SetActive(false);
        }));
        _host.Scenes.LoadNow("Settings");
        _host.Step(Step);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Searches inactive objects too, so a label can be read even while the panel or the prompt is
    /// closed.
    /// </summary>
    private string Shown(string label) => _host.FindIncludingInactive(label)!.GetComponent<Text>()!.Value;

    private bool PromptShown => _host.FindIncludingInactive("Prompt")!.ActiveSelf;

    // As the device layer reports a press while the page waits: under the raw name only.
    private void Press(string raw)
    {
        // Without the flag the device layer would report no raw name, and the press below would
        // prove nothing.
        Assert.True(ControlBindings.Of(_host).IsListening, "the device layer was not told to report raw presses");
        _host.Input.PressKey(raw);
        // The press and the release get a frame each, so the page sees the key go down before it
        // goes up.
        _host.Step(Step);
        _host.Input.ReleaseKey(raw);
        _host.Step(Step);
    }

    [Fact]
    public void Open_ShowsEveryActionsKeyAndButton_AndTheHint()
    {
        _page.Open();
        _host.Step(Step);

        Assert.Equal(("SPACE", "A", "W", "—"), (Shown("Key Jump"), Shown("Pad Jump"), Shown("Key RideForward"), Shown("Pad RideForward")));
        Assert.Equal(_page.Hint, Shown("Message"));
    }

    /// <summary>
    /// A raw name is a device prefix and the plain name: "raw key kp 5" binds "kp 5", shown as NUM
    /// 5. The last row takes the key that Throw holds and so causes a swap.
    /// </summary>
    [Theory]
    // device, raw press, then: the action's binding, the message
    [InlineData(BindingDevice.Keyboard, "raw key j", "j", "Jump: J.")]
    [InlineData(BindingDevice.Keyboard, "raw key kp 5", "kp 5", "Jump: NUM 5.")]
    [InlineData(BindingDevice.Gamepad, "raw pad x", "x", "Jump: X.")]
    [InlineData(BindingDevice.Keyboard, "raw key f", "f", "Jump: F. Throw a rock takes SPACE instead.")]
    public void Listen_ThenAPress_BindsIt_TheWaitEnds_AndThePageSaysSo(BindingDevice device, string raw, string bound, string message)
    {
        _page.Open();
        _page.Listen(ControlAction.Jump, device);
        _host.Step(Step);
        Assert.True(PromptShown);
        Assert.Contains("Jump", Shown("PromptText"));

        Press(raw);

        Assert.Equal(bound, ControlBindings.Of(_host).Binding(ControlAction.Jump, device));
        Assert.Equal(message, Shown("Message"));
        Assert.False(PromptShown);
        Assert.False(_page.IsListening);
        // Both flags must drop: were the table's left on, the device layer would go on reporting
        // raw names after the wait.
        Assert.False(ControlBindings.Of(_host).IsListening);
        Assert.Equal(ControlBindings.Of(_host).Cap(ControlAction.Jump, device), Shown(device == BindingDevice.Keyboard ? "Key Jump" : "Pad Jump"));
    }

    [Theory]
    [InlineData("raw key escape")]
    [InlineData("raw pad start")]
    [InlineData("pointer")]
    public void Listen_ThenEscStartOrAClick_LeavesTheKeyAsItWas(string how)
    {
        _page.Open();
        _page.Listen(ControlAction.Attack, BindingDevice.Keyboard);
        _host.Step(Step);

        if (how == "pointer")
        {
            // A click reaches the page as pointer state and has no raw name, so Press cannot send
            // it.
            _host.Input.SetPointer(new System.Numerics.Vector2(10, 10), true);
            _host.Step(Step);
        }
        else
        {
            Press(how);
        }

        Assert.Equal("i", ControlBindings.Of(_host).Key(ControlAction.Attack));
        Assert.Equal("Attack (hold): unchanged.", Shown("Message"));
        Assert.False(PromptShown);
    }

    [Fact]
    public void Listen_AKeptKey_IsRefusedWithItsReason_AndTheWaitGoesOn()
    {
        _page.Open();
        _page.Listen(ControlAction.Jump, BindingDevice.Keyboard);
        _host.Step(Step);

        Press("raw key f1");

        Assert.Equal("F1 opens the controls help: choose another.", Shown("Message"));
        Assert.True(_page.IsListening);
        // A second press without a new Listen shows that the refusal left the same wait running.
        Press("raw key g");
        Assert.Equal("g", ControlBindings.Of(_host).Key(ControlAction.Jump));
    }

    [Fact]
    public void Listen_ForAKey_AGamepadButtonDoesNotBindIt()
    {
        _page.Open();
        _page.Listen(ControlAction.Jump, BindingDevice.Keyboard);
        _host.Step(Step);

        // No action holds button "x", so the device mismatch is what keeps it from being bound
        // here.
        Press("raw pad x");

        Assert.True(_page.IsListening);
        Assert.Equal("space", ControlBindings.Of(_host).Key(ControlAction.Jump));
    }

    [Fact]
    public void Close_WhileWaiting_EndsTheWait()
    {
        _page.Open();
        _page.Listen(ControlAction.Jump, BindingDevice.Keyboard);
        _host.Step(Step);

        _page.Close();
        _host.Step(Step);

        Assert.False(_page.IsListening);
        Assert.False(ControlBindings.Of(_host).IsListening);
        Assert.False(PromptShown);
    }

    [Fact]
    public void ResetDefaults_PutsEveryKeyBack_AndSaysWhetherAnythingChanged()
    {
        _page.Open();
        // Bound through the table and not the page, so the next frame shows whether the page
        // follows changes it did not make. Throw takes "space" in the swap.
        ControlBindings.Of(_host).Bind(ControlAction.Jump, BindingDevice.Keyboard, "f");
        _host.Step(Step);
        Assert.Equal("F", Shown("Key Jump"));

        _page.ResetDefaults();
        // No frame runs in between, so the reset itself has to refresh the labels and the message.
        Assert.Equal(("SPACE", "F", "Every key and button is back to its default."), (Shown("Key Jump"), Shown("Key Throw"), Shown("Message")));
        _page.ResetDefaults();
        Assert.Equal("Every key and button is its default already.", Shown("Message"));
    }
}
