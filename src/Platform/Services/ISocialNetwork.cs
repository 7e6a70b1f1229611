namespace HorseSiege.Platform.Services;

/// <summary>
/// The social network: initialise, report activation, log in and out, share a link, send an
/// app request and run a graph query. Every callback arrives on the game's thread between
/// frames. A provider may show screens of its own (a login dialog); while one hides the game
/// it reports so through the shown/hidden callback handed to <see cref="Initialize"/>.
/// </summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The logged-in player, or null.</summary>
    SocialProfile? Profile { get; }

    /// <summary>
    /// Starts the provider. <paramref name="initComplete"/> runs once it is ready (or could not
    /// get ready: then <see cref="IsInitialized"/> stays false); <paramref name="gameShown"/> gets
    /// false when the provider's own screen hides the game and true when the game shows again.
    /// </summary>
    void Initialize(Action? initComplete, Action<bool>? gameShown);

    /// <summary>Reports that the application was activated (opened or brought back).</summary>
    void ActivateApp();

    /// <summary>Logs the player in, asking for these read permissions in this order.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult>? done = null);

    void LogOut();

    void ShareLink(string contentUrl, string contentTitle, string contentDescription, string photoUrl, Action<SocialResult>? done = null);

    /// <summary>
    /// Sends an app request. Null recipients, filters and exclusions and no maximum let the
    /// player pick the friends.
    /// </summary>
    void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string data, string title, Action<SocialResult>? done = null);

    /// <summary>Runs a graph query such as "/me/friends"; the result carries the raw reply text.</summary>
    void GraphQuery(string path, GraphMethod method, Action<GraphResult> done, IReadOnlyDictionary<string, string>? parameters = null);
}
