using HorseSiege.Platform.Testing;

namespace HorseSiege.Platform.Services.Fakes;

/// <summary>
/// A social network for tests: records every call with its arguments and holds the callbacks
/// until the test answers them (init, game shown or hidden, graph replies).
/// </summary>
[TestDouble]
public sealed class RecordingSocial : ISocialNetwork
{
    public List<string> Calls { get; } = new();

    /// <summary>Arguments of each call, in the order of <see cref="Calls"/>.</summary>
    public List<object?[]> Arguments { get; } = new();

    public List<Action<GraphResult>> PendingGraph { get; } = new();

    public Action? InitComplete { get; private set; }

    public Action<bool>? GameShown { get; private set; }

    /// <summary>What <see cref="IsInitialized"/> reports; a test sets it to play the SDK's state.</summary>
    public bool Initialized { get; set; }

    public bool IsInitialized => Initialized;

    public bool IsLoggedIn => Profile is not null;

    public SocialProfile? Profile { get; set; }

    public void Initialize(Action? initComplete, Action<bool>? gameShown)
    {
        InitComplete = initComplete;
        GameShown = gameShown;
        Record("init");
    }

    public void ActivateApp() => Record("activate");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult>? done = null) =>
        Record("login", permissions.ToArray(), done);

    public void LogOut() => Record("logout");

    public void ShareLink(string contentUrl, string contentTitle, string contentDescription, string photoUrl, Action<SocialResult>? done = null) =>
        Record("share", contentUrl, contentTitle, contentDescription, photoUrl, done);

    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string data, string title, Action<SocialResult>? done = null) =>
        Record("app-request", message, to, filters, excludeIds, maxRecipients, data, title, done);

    public void GraphQuery(string path, GraphMethod method, Action<GraphResult> done, IReadOnlyDictionary<string, string>? parameters = null)
    {
        Record("graph", path, method, parameters);
        PendingGraph.Add(done);
    }

    /// <summary>Answers every pending graph query with this raw reply.</summary>
    public void ReplyToGraph(string raw, string? error = null)
    {
        var pending = PendingGraph.ToArray();
        PendingGraph.Clear();
        foreach (var done in pending)
            done(new GraphResult(raw, error));
    }

    /// <summary>The arguments of the only call of that name.</summary>
    public object?[] Single(string call) => Arguments[Calls.IndexOf(call)];

    private void Record(string call, params object?[] arguments)
    {
        Calls.Add(call);
        Arguments.Add(arguments);
    }
}
