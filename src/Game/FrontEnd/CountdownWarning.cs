using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>Turns the countdown red for its last seconds, so the player sees time running out.</summary>
public sealed class CountdownWarning : Behaviour
{
    public GamePlayManger? manager;
    public Text? label;
    public float warnBelow = 10;
    public Color normal = Color.White;
    public Color warning = new(0.95f, 0.22f, 0.16f);

    /// <summary>True while the countdown shows red.</summary>
    public bool Warning { get; private set; }

    // After the manager's frame, so the colour matches the text it just showed.
    protected override void OnLateFrame()
    {
        if (manager is null || label is null)
            return;
        // The display rounds up, so "00:10" is the first red one.
        bool warn = manager.timeRemaining < warnBelow;
        if (warn == Warning)
            return;
        Warning = warn;
        label.Color = warn ? warning : normal;
    }
}
