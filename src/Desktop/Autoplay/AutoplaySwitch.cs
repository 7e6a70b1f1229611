using HorseSiege.Content.Autoplay;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Autoplay;

/// <summary>Hooks a pilot into the host's frame start, and turns it on and off.</summary>
public sealed class AutoplaySwitch : IDisposable
{
    private readonly GameHost _host;
    private readonly IPilot _pilot;
    private bool _on;

    public AutoplaySwitch(GameHost host, IPilot pilot)
    {
        _host = host;
        _pilot = pilot;
        _host.FrameStarting += OnFrameStarting;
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

    public void Dispose() => _host.FrameStarting -= OnFrameStarting;

    private void OnFrameStarting()
    {
        if (_on)
            _pilot.Feed(_host);
    }
}
