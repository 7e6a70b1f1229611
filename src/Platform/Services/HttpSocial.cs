using System.Text.Json.Nodes;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

/// <summary>
/// The social network as a small JSON API on a server named with --social-server (see the
/// README): status, activate, login, logout, share, app-requests and graph paths such as
/// me/friends. Requests run off the game's thread; replies are delivered between frames. The
/// session token from the login reply is kept in memory only and never written to the log or
/// to disk; logging in asks for the name in the game's own dialog.
/// </summary>
public sealed partial class HttpSocial : ISocialNetwork, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly GameHost _host;
    private readonly SocialScreens _screens;
    private readonly MainThreadQueue _queue;
    private Action<bool>? _gameShown;
    private string? _token;

    /// <param name="host">The game that receives the replies.</param>
    /// <param name="server">The API's base address: absolute, http or https.</param>
    /// <param name="timeout">How long one request may take; <see cref="DefaultTimeout"/> when null.</param>
    /// <param name="screens">The login dialog and notices; made here when null.</param>
    public HttpSocial(GameHost host, Uri server, TimeSpan? timeout = null, SocialScreens? screens = null)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        Server = CheckServer(server);
        // A redirect could hand the friends list, a share or the session token to another server: none is followed.
        _client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            BaseAddress = Server, Timeout = timeout ?? DefaultTimeout, MaxResponseContentBufferSize = MaxReplyBytes,
        };
        _screens = screens ?? new SocialScreens(host);
        _queue = new MainThreadQueue(host, "Social network");
    }

    /// <summary>The base address, always ending in "/".</summary>
    public Uri Server { get; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _token is not null;

    public SocialProfile? Profile { get; private set; }

    public void Initialize(Action? initComplete, Action<bool>? gameShown)
    {
        _gameShown = gameShown;
        Send(HttpMethod.Get, "status", null, reply =>
        {
            IsInitialized = reply.Ok;
            if (!reply.Ok)
                _host.Log.Write($"Social server {Server} is not available ({reply.Error}).");
            initComplete?.Invoke();
        });
    }

    public void ActivateApp() => Send(HttpMethod.Post, "activate", new JsonObject(), reply => LogFailure("activation", reply));

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult>? done = null)
    {
        var asked = permissions?.ToArray() ?? [];
        if (!_screens.AskName(Profile?.Name ?? "Rider", name => SendLogin(name, asked, done)))
            return;
        _queue.Post(() => _gameShown?.Invoke(false));
    }

    public void LogOut()
    {
        if (_token is not null)
            Send(HttpMethod.Post, "logout", new JsonObject(), reply => LogFailure("logout", reply));
        bool was = _token is not null;
        _token = null;
        Profile = null;
        _screens.Notify(was ? "Logged out" : "You were not logged in");
    }

    public void ShareLink(string contentUrl, string contentTitle, string contentDescription, string photoUrl, Action<SocialResult>? done = null)
    {
        var body = new JsonObject { ["link"] = contentUrl, ["title"] = contentTitle, ["description"] = contentDescription, ["picture"] = photoUrl };
        Send(HttpMethod.Post, "share", body, reply => Confirm("share", reply, "Shared: " + contentTitle, "Sharing failed", done));
    }

    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string data, string title, Action<SocialResult>? done = null)
    {
        var body = new JsonObject
        {
            ["message"] = message, ["title"] = title, ["data"] = data, ["to"] = ServiceJson.Strings(to), ["filters"] = ServiceJson.Strings(filters),
            ["excludeIds"] = ServiceJson.Strings(excludeIds), ["maxRecipients"] = maxRecipients,
        };
        Send(HttpMethod.Post, "app-requests", body, reply => Confirm("app request", reply, "Invitation sent: " + title, "The invitation could not be sent", done));
    }

    public void GraphQuery(string path, GraphMethod method, Action<GraphResult> done, IReadOnlyDictionary<string, string>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!TryGraphAddress(path, method, parameters, out var address, out var body))
        {
            var refused = GraphResult.Failed($"graph path '{LogText.Clean(path)}' is not allowed");
            _queue.Post(() => done(refused));
            return;
        }
        Send(ToHttp(method), address, body, reply => done(new GraphResult(reply.Text, reply.Error)));
    }

    public void Dispose()
    {
        // Requests still out end quietly; the source is left undisposed because they may still read its token.
        _stop.Cancel();
        _client.Dispose();
        _queue.Dispose();
        _screens.Dispose();
    }
}
