using System.Security.Cryptography;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Services;

/// <summary>
/// Push messages on this machine. The registration token is made once (32 random bytes, as
/// hex) and kept in "push-token.txt" in the data folder; every handler added to
/// <see cref="TokenReceived"/> gets it at the end of that frame. Messages are JSON files dropped
/// into "inbox/" in the data folder (see <see cref="PushMessageReader"/> for the form), found by
/// a file watcher and a scan at start, and delivered between frames; a delivered file moves to
/// "inbox/read/", a malformed one to "inbox/bad/" with one log line. While no handler listens
/// (the menu that logs them is closed) a message stays in the inbox and is delivered to the
/// first handler added. Handlers are added and removed on the game's thread.
/// </summary>
public sealed partial class LocalPush : IPushMessaging, IDisposable
{
    public const string TokenFile = "push-token.txt";

    private readonly GameHost _host;
    private readonly IDisposable _pump;
    private readonly List<EventHandler<TokenReceivedEventArgs>> _tokenDue = new();
    private EventHandler<MessageReceivedEventArgs>? _messageHandlers;

    /// <param name="host">The game whose frames deliver the events.</param>
    /// <param name="utcNow">The clock that tells how long ago a file was last written (tests set it).</param>
    public LocalPush(GameHost host, Func<DateTime>? utcNow = null)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _utcNow = utcNow ?? (() => host.WallClock.UtcNow);
        Token = LoadOrMakeToken();
        OpenInbox();
        _pump = _host.Stages.Add(FrameStage.PushMessages, "push messages", Pump);
    }

    /// <summary>This device's registration token.</summary>
    public string Token { get; }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            if (value is not null)
                _tokenDue.Add(value);
        }
        remove
        {
            if (value is not null)
                _tokenDue.Remove(value);
        }
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add => _messageHandlers += value;
        remove => _messageHandlers -= value;
    }

    public void Dispose()
    {
        _pump.Dispose();
        _watcher?.Dispose();
        _watcher = null;
    }

    private void Pump()
    {
        if (_tokenDue.Count > 0)
            DeliverToken();
        if (_inbox is not null)
            CheckInbox();
    }

    private void DeliverToken()
    {
        var due = _tokenDue.ToArray();
        _tokenDue.Clear();
        var args = new TokenReceivedEventArgs(Token);
        foreach (var handler in due)
            Raise(() => handler(this, args), "token");
    }

    private void Deliver(PushMessage message)
    {
        var handlers = _messageHandlers;
        if (handlers is not null)
            Raise(() => handlers(this, new MessageReceivedEventArgs(message)), "message");
    }

    private void Raise(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            _host.Log.Write($"Push {what} handler failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private string LoadOrMakeToken()
    {
        var path = _host.DataFolder is null ? null : Path.Combine(_host.DataFolder, TokenFile);
        if (path is not null && SmallFile.TryLoad<string>(path, 512, TryParseToken, _host.Log, _host.WallClock, "Push token file", "a new token is made", out var kept))
            return kept;
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
        if (path is not null)
            SaveToken(path, token);
        return token;
    }

    private void SaveToken(string path, string token)
    {
        try
        {
            AtomicFile.WriteAllText(path, token + "\n");
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Write($"Push token not saved ({e.Message}); this run uses a new one.");
        }
    }

    private static bool TryParseToken(string text, out string token, out string problem)
    {
        token = text.Trim();
        problem = "it holds no token";
        return token.Length is >= 16 and <= 256 && token.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or ':');
    }
}
