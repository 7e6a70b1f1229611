using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Shows or conceals a level's on-screen controls as the settings say (by default, shown until
/// a keyboard or gamepad is seen). Concealed, they are not drawn and the pointer passes
/// through, but every key that stands for one still presses it.
/// </summary>
public sealed class OnScreenControls : Behaviour
{
    public ControlGroup? Group;

    protected override void OnCreated() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        if (Group is not null)
            Group.Concealed = !PlayerSettings.ShowOnScreenControls(Prefs, Input);
    }
}
