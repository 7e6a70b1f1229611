using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.Services;

/// <summary>Writes a log line for each push-messaging event: the registration token (masked) and each message's sender.</summary>
public sealed class Firebasemessager : Behaviour
{
    private IPushMessaging? _push;

    protected override void OnStart()
    {
        _push = GameServices.Push(Host);
        if (_push is null)
            return;
        _push.TokenReceived += OnTokenReceived;
        _push.MessageReceived += OnMessageReceived;
    }

    /// <summary>Logs the token with all but its last four characters hidden.</summary>
    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token) =>
        Log.Write("Received Registration Token: " + TokenMask.LastFour(token.Token));

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs e) =>
        Log.Write("Received a new message from: " + e.Message.From);

    // The service outlives the scene: a handler left behind would log every message once more
    // for each time this scene was opened.
    protected override void OnRemoved()
    {
        if (_push is null)
            return;
        _push.TokenReceived -= OnTokenReceived;
        _push.MessageReceived -= OnMessageReceived;
        _push = null;
    }
}
