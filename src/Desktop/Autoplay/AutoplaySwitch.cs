using HorseSiege.Content.Autoplay;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Autoplay;

/// <summary>Hooks a pilot into the frame's first stage (<see cref="FrameStage.FeedInput"/>), and turns it on and off.</summary>
public sealed class AutoplaySwitch : IDisposable
{
    private readonly GameHost _host;
    private readonly IPilot _pilot;
    private readonly IDisposable _feed;
    private bool _on;

    public AutoplaySwitch(GameHost host, IPilot pilot)
    {
        _host = host;
        _pilot = pilot;
        _feed = host.Stages.Add(FrameStage.FeedInput, "autoplay", Feed);
    }

    /// <summary>Whether the pilot is fed each frame; turning it off makes the pilot let go of its input.</summary>
    public bool On
    {
        get => _on;
        set
        {
            if (_on && !value)
                _pilot.Release(_host);
            _on = value;
        }
    }

    public void Dispose() => _feed.Dispose();

    private void Feed()
    {
        if (_on)
            _pilot.Feed(_host);
    }
}
