namespace HorseSiege.Platform.Services;

/// <summary>The token-received event: the device's registration token.</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token ?? "";
}
