using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Autoplay;

/// <summary>Hooks a pilot into the host's frame start, and turns it on and off.</summary>
public sealed class AutoplaySwitch : IDisposable
{
    private readonly GameHost _host;
    private readonly IPilot _pilot;

    public AutoplaySwitch(GameHost host, IPilot pilot)
    {
        _host = host;
        _pilot = pilot;
        _host.FrameStarting += OnFrameStarting;
    }

    /// <summary>Whether the pilot is fed each frame.</summary>
    public bool On { get; set; }

    public void Dispose() => _host.FrameStarting -= OnFrameStarting;

    private void OnFrameStarting()
    {
        if (On)
            _pilot.Feed(_host);
    }
}
