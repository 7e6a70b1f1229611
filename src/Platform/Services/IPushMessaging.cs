namespace HorseSiege.Platform.Services;

/// <summary>
/// The push-messaging service: the device's registration token and incoming messages, both
/// raised on the game's thread between frames. A handler added to <see cref="TokenReceived"/>
/// after the token is known still gets it, once, at the end of that frame.
/// </summary>
public interface IPushMessaging
{
    event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    event EventHandler<MessageReceivedEventArgs>? MessageReceived;
}
