namespace HorseSiege.Platform.Scenes;

/// <summary>
/// The places in a frame where work from outside the scenes runs, in the order a frame runs
/// them (<see cref="GameHost.Step"/> shows them among the host's own stages). Work is added
/// under a stage with a name (<see cref="FrameStages.Add"/>), and
/// <see cref="FrameStages.Registered"/> lists all of it in frame order.
/// </summary>
public enum FrameStage
{
    /// <summary>First of all: a pilot (autoplay, a test) feeds the frame's input as a player's hands would.</summary>
    FeedInput,

    /// <summary>
    /// After the clock, just before the input fed since the last frame takes effect: a recorder
    /// reads it, a replayer puts the recorded input in its place.
    /// </summary>
    Tapes,

    // The host's own stages run here: input, the interface's pointer pass, start hooks, physics,
    // frame hooks, sequences, navigation, animators, audio, late hooks, destroys, a scene load,
    // preferences.

    /// <summary>House ads: a card's time on screen, the banner.</summary>
    Ads,

    /// <summary>The social network's own screens: the login dialog and the notice.</summary>
    SocialScreens,

    /// <summary>Work other threads queued for the game's thread (the social network's replies).</summary>
    QueuedWork,

    /// <summary>Push messages: the registration token and the inbox, delivered.</summary>
    PushMessages,

    /// <summary>Last: what the frame left, for those that note it (the recorder notes the on-screen sticks).</summary>
    FrameEnd,
}
