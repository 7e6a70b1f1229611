/*
 * Keeps the handlers of both push events in delegate fields and logs each subscription and
 * removal. Tests raise events through RaiseToken and RaiseMessage, which call the handlers
 * synchronously and do nothing when there are none.
 */
using HorseSiege.Platform.Testing;

namespace HorseSiege.Platform.Services.Fakes;

/// <summary>Push messaging for tests: the test raises the events; the handlers are counted.</summary>
[TestDouble]
public sealed class RecordingPush : IPushMessaging
{
    private EventHandler<TokenReceivedEventArgs>? _token;
    private EventHandler<MessageReceivedEventArgs>? _message;

    /// <summary>Every subscription and removal, in order ("+token", "-message" …).</summary>
    public List<string> Subscriptions { get; } = new();

    /// <summary>
    /// Counts the handlers attached now; one added twice counts as two, and the delegate is null
    /// once the last is removed, giving 0.
    /// </summary>
    public int TokenHandlers => _token?.GetInvocationList().Length ?? 0;

    public int MessageHandlers => _message?.GetInvocationList().Length ?? 0;

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add { _token += value; Subscriptions.Add("+token"); }
        // Logged even if the handler was not attached, so the log can show a removal that left the
        // count unchanged.
        remove { _token -= value; Subscriptions.Add("-token"); }
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add { _message += value; Subscriptions.Add("+message"); }
        remove { _message -= value; Subscriptions.Add("-message"); }
    }

    public void RaiseToken(string token) => _token?.Invoke(this, new TokenReceivedEventArgs(token));

    public void RaiseMessage(string from) => _message?.Invoke(this, new MessageReceivedEventArgs(new PushMessage(from)));
}
