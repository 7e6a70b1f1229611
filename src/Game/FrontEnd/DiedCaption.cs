using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Titles the died panel by what ended the level: "TIME'S UP" when the countdown ran out,
/// "YOU FELL" when the rider did. Decided in the frame the panel shows.
/// </summary>
public sealed class DiedCaption : Behaviour
{
    public const string TimeUp = "TIME'S UP";
    public const string Fell = "YOU FELL";

    public GamePlayManger? Manager;
    public Text? Title;

    private bool _wasShown;

    // After the countdown's frame and the timed sequences, so the panel never shows a stale title.
    protected override void OnLateFrame()
    {
        bool shown = Manager?.playerDiedPanel is { ActiveInHierarchy: true };
        if (shown && !_wasShown && Title is not null)
            Title.Value = TimedOut(Manager!) ? TimeUp : Fell;
        _wasShown = shown;
    }

    // The countdown stops itself at 0 when it ends the level; a fall leaves it running (frozen).
    private static bool TimedOut(GamePlayManger m) => !m.timerIsRunning && m.timeRemaining <= 0;
}
