using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

/// <summary>
/// The social network without a network, the default. Logging in asks for a name in the
/// game's own dialog and keeps the profile in "social-profile.json"; the friends come from
/// "friends.json" (a sample is written on first use) and the graph query "/me/friends" replies
/// with that file's text; a share opens the shared address in the browser; shares and app
/// requests are appended to "social-outbox.jsonl". Each is confirmed on screen. All of these
/// files live in the data folder; a host without one keeps the profile in memory and has no friends.
/// </summary>
public sealed partial class OfflineSocial : ISocialNetwork, IDisposable
{
    public const string FriendsPath = "/me/friends";

    private readonly GameHost _host;
    private readonly IBrowser? _browser;
    private readonly SocialScreens _screens;
    private readonly MainThreadQueue _queue;
    private Action<bool>? _gameShown;

    public OfflineSocial(GameHost host, IBrowser? browser, SocialScreens? screens = null)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _browser = browser;
        _screens = screens ?? new SocialScreens(host);
        _queue = new MainThreadQueue(host, "Social network");
        Profile = ReadProfile();
    }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => Profile is not null;

    public SocialProfile? Profile { get; private set; }

    /// <summary>The permissions granted at the last login, in the order they were asked for.</summary>
    public IReadOnlyList<string> Permissions { get; private set; } = [];

    public void Initialize(Action? initComplete, Action<bool>? gameShown)
    {
        IsInitialized = true;
        _gameShown = gameShown;
        if (initComplete is not null)
            _queue.Post(initComplete);
    }

    /// <summary>There is no one to report activation to offline.</summary>
    public void ActivateApp()
    {
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult>? done = null)
    {
        var asked = permissions?.ToArray() ?? [];
        if (!_screens.AskName(Profile?.Name ?? "Rider", name => FinishLogin(name, asked, done)))
            return;
        // The dialog covers the game until it is answered.
        Post(_gameShown, false);
    }

    public void LogOut()
    {
        bool was = IsLoggedIn;
        Profile = null;
        Permissions = [];
        DeleteProfile();
        _screens.Notify(was ? "Logged out" : "You were not logged in");
    }

    public void ShareLink(string contentUrl, string contentTitle, string contentDescription, string photoUrl, Action<SocialResult>? done = null)
    {
        if (_browser?.Open(contentUrl) != true)
        {
            _screens.Notify("The link could not be opened");
            Post(done, SocialResult.Failure("the link could not be opened"));
            return;
        }
        AppendToOutbox(new()
        {
            ["kind"] = "share", ["from"] = Profile?.Name, ["link"] = contentUrl, ["title"] = contentTitle,
            ["description"] = contentDescription, ["picture"] = photoUrl,
        });
        _screens.Notify("Shared: " + contentTitle);
        Post(done, SocialResult.Success);
    }

    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string data, string title, Action<SocialResult>? done = null)
    {
        bool saved = AppendToOutbox(new()
        {
            ["kind"] = "app-request", ["from"] = Profile?.Name, ["title"] = title, ["message"] = message, ["data"] = data,
            ["to"] = ServiceJson.Strings(to), ["filters"] = ServiceJson.Strings(filters), ["excludeIds"] = ServiceJson.Strings(excludeIds), ["maxRecipients"] = maxRecipients,
        });
        _screens.Notify(saved ? "Invitation saved to the outbox: " + title : "The invitation could not be saved");
        Post(done, saved ? SocialResult.Success : SocialResult.Failure("the outbox could not be written"));
    }

    public void GraphQuery(string path, GraphMethod method, Action<GraphResult> done, IReadOnlyDictionary<string, string>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(done);
        GraphResult result;
        if (path != FriendsPath || method != GraphMethod.Get)
            result = GraphResult.Failed($"unknown graph query {method.ToString().ToUpperInvariant()} {path}");
        else if (!IsLoggedIn)
        {
            _screens.Notify("Log in to see your friends");
            result = GraphResult.Failed("not logged in");
        }
        else
            result = ReadFriends();
        _queue.Post(() => done(result));
    }

    public void Dispose()
    {
        _queue.Dispose();
        _screens.Dispose();
    }

    private void FinishLogin(string? name, string[] permissions, Action<SocialResult>? done)
    {
        Post(_gameShown, true);
        if (name is null)
        {
            _screens.Notify("Login cancelled");
            Post(done, SocialResult.Cancel);
            return;
        }
        Profile = new SocialProfile(Profile?.Id ?? NewId(), name);
        Permissions = permissions;
        bool saved = WriteProfile();
        _screens.Notify(saved ? "Logged in as " + name : "Logged in as " + name + " (not saved)");
        Post(done, SocialResult.Success);
    }

    private void Post<T>(Action<T>? callback, T value)
    {
        if (callback is not null)
            _queue.Post(() => callback(value));
    }
}
