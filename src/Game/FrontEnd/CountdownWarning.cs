using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>Turns the countdown red for its last seconds, so the player sees time running out.</summary>
public sealed class CountdownWarning : Behaviour
{
    public GamePlayManger? Manager;
    public Text? Label;
    public float WarnBelow = 10;
    public Color NormalColor = Color.White;
    public Color WarningColor = new(0.95f, 0.22f, 0.16f);

    /// <summary>True while the countdown shows red.</summary>
    public bool Warning { get; private set; }

    // After the manager's frame, so the colour matches the text it just showed.
    protected override void OnLateFrame()
    {
        if (Manager is null || Label is null)
            return;
        // The display rounds up, so "00:10" is the first red one.
        bool warn = Manager.timeRemaining < WarnBelow;
        if (warn == Warning)
            return;
        Warning = warn;
        Label.Color = warn ? WarningColor : NormalColor;
    }
}
