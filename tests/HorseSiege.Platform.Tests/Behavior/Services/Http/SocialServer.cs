/*
 * Runs an in-process web server that plays the social API for the HTTP provider's tests. One
 * terminal handler takes every request, reads its body and records it, then runs the test's
 * replacement answer or picks a default by method and path. Login hands out the token that the
 * guarded calls are checked against. The request queue and the answer table are concurrent
 * collections because handlers run on other threads while a test reads or fills them.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace HorseSiege.Platform.Tests.Behavior.Services.Http;

/// <summary>
/// A real social API server on a free loopback port, answering as the README documents it.
/// A test can replace the answer to any "METHOD /path" and reads every request it got.
/// </summary>
internal sealed class SocialServer : IAsyncDisposable
{
    public const string FriendsReply = """{"data":[{"name":"Ann","id":"1"},{"name":"Bo","id":"2"}]}""";

    private readonly WebApplication _app;

    private SocialServer(WebApplication app) => _app = app;

    /// <summary>The token the login hands out.</summary>
    public string Token { get; } = "tok-" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// Usable only after StartAsync: port 0 asks the system for a free port, and Urls shows the
    /// real one once the server is listening.
    /// </summary>
    public Uri Address => new(_app.Urls.First());

    public ConcurrentQueue<SeenRequest> Requests { get; } = new();

    /// <summary>Answers that replace the documented ones, by "METHOD /path".</summary>
    public ConcurrentDictionary<string, Func<HttpContext, Task>> Answers { get; } = new();

    public static async Task<SocialServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        // The server object must exist before app.Run, since its Answer method is the handler, and
        // the handler must be in place before the app starts.
        var server = new SocialServer(app);
        app.Run(server.Answer);
        await app.StartAsync();
        return server;
    }

    /// <summary>
    /// Returns a snapshot. The path must match exactly, including case, and the query string is not
    /// part of it.
    /// </summary>
    public SeenRequest[] Seen(string method, string path) =>
        Requests.Where(r => r.Method == method && r.Path == path).ToArray();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private async Task Answer(HttpContext context)
    {
        var request = context.Request;
        var body = await new StreamReader(request.Body, Encoding.UTF8).ReadToEndAsync();
        var key = request.Method + " " + request.Path;
        // Recorded before any reply is written, so a client that has its answer can count on the
        // request being listed. The body stream is used up by now, so a replacement answer can't
        // read it again.
        Requests.Enqueue(new SeenRequest(request.Method, request.Path.Value ?? "", request.QueryString.Value ?? "",
            request.Headers.Authorization.ToString(), body));
        if (Answers.TryGetValue(key, out var answer))
        {
            await answer(context);
            return;
        }
        bool authorised = request.Headers.Authorization.ToString() == "Bearer " + Token;
        // A guard that fails falls through to default: /me/friends without the token gives 401, an
        // unknown path with it gives 404. Each guard belongs to its own label, so /activate needs
        // no token.
        switch (key)
        {
            case "GET /status":
                await Json(context, 200, """{"ok":true}""");
                break;
            case "POST /login":
                var name = JsonDocument.Parse(body).RootElement.GetProperty("name").GetString();
                await Json(context, 200, JsonSerializer.Serialize(new { profile = new { id = "u-1", name }, token = Token }));
                break;
            case "GET /me/friends" when authorised:
                await Json(context, 200, FriendsReply);
                break;
            case "POST /activate":
            case "POST /logout" when authorised:
            case "POST /share" when authorised:
            case "POST /app-requests" when authorised:
                context.Response.StatusCode = 204;
                break;
            default:
                await Json(context, authorised ? 404 : 401, """{"error":{"message":"no"}}""");
                break;
        }
    }

    public static async Task Json(HttpContext context, int status, string text)
    {
        // Status and content type must be set before the write, which sends the headers.
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(text);
    }
}

/// <summary>One request as the server saw it.</summary>
internal sealed record SeenRequest(string Method, string Path, string Query, string Authorization, string Body)
{
    /// <summary>
    /// Parses again on each access and throws when the body is empty, as it is for a plain GET.
    /// </summary>
    public JsonElement Json => JsonDocument.Parse(Body).RootElement;
}
