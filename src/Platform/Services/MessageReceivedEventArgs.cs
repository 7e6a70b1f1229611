/*
 * Carries one message to the push handlers; a null message throws at construction.
 */
namespace HorseSiege.Platform.Services;

/// <summary>The message-received event.</summary>
public sealed class MessageReceivedEventArgs(PushMessage message) : EventArgs
{
    public PushMessage Message { get; } = message ?? throw new ArgumentNullException(nameof(message));
}
