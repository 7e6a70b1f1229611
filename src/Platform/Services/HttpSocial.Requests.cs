using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace HorseSiege.Platform.Services;

public sealed partial class HttpSocial
{
    /// <summary>Replies above this size are refused.</summary>
    public const int MaxReplyBytes = 1024 * 1024;

    private const int MaxTokenLength = 4096;

    private readonly HttpClient _client;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Task> _inFlight = new();

    /// <summary>Completes when every request sent so far has its reply queued for the next frame.</summary>
    public Task WhenIdle()
    {
        _inFlight.RemoveAll(t => t.IsCompleted);
        return Task.WhenAll(_inFlight);
    }

    /// <summary>Sends on a worker; <paramref name="deliver"/> runs on the game's thread after a later frame.</summary>
    private void Send(HttpMethod method, string relative, JsonObject? body, Action<Reply> deliver)
    {
        var request = new HttpRequestMessage(method, relative);
        if (body is not null)
            request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        if (_token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _token);
        _inFlight.RemoveAll(t => t.IsCompleted);
        // The exchange is asynchronous from its first await on, so the frame never waits for the network.
        _inFlight.Add(Exchange(request, deliver));
    }

    private async Task Exchange(HttpRequestMessage request, Action<Reply> deliver)
    {
        Reply reply;
        try
        {
            using (request)
            using (var response = await _client.SendAsync(request, _stop.Token).ConfigureAwait(false))
            {
                int code = (int)response.StatusCode;
                if (code is >= 300 and < 400)
                {
                    reply = new Reply("", $"the server answered HTTP {code}, a redirect to {Origin(request, response)}, which is not followed");
                }
                else
                {
                    var bytes = await response.Content.ReadAsByteArrayAsync(_stop.Token).ConfigureAwait(false);
                    reply = ReplyText.TryDecode(bytes, response.Content.Headers.ContentType?.CharSet, out var text, out var problem)
                        ? new Reply(text, response.IsSuccessStatusCode ? null : $"the server answered HTTP {code}")
                        : new Reply("", problem);
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException && _stop.IsCancellationRequested)
        {
            return; // the game is closing
        }
        catch (TaskCanceledException)
        {
            reply = new Reply("", $"the server did not answer within {_client.Timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            // The message names the address or the cause, never the request's headers.
            reply = new Reply("", LogText.Clean(e.Message));
        }
        catch (Exception e)
        {
            // Whatever else goes wrong, the request still ends in its own failure path.
            reply = new Reply("", LogText.Clean($"{e.GetType().Name}: {e.Message}"));
        }
        _queue.Post(() => deliver(reply));
    }

    /// <summary>Where a redirect points, as scheme, host and port only (a path could carry anything).</summary>
    private static string Origin(HttpRequestMessage request, HttpResponseMessage response)
    {
        var location = response.Headers.Location;
        if (location is null)
            return "nowhere";
        if (!location.IsAbsoluteUri && request.RequestUri is { IsAbsoluteUri: true } from)
            location = new Uri(from, location);
        return location.IsAbsoluteUri ? LogText.Clean(location.GetLeftPart(UriPartial.Authority)) : "an address it does not name";
    }

    private static Uri CheckServer(Uri server)
    {
        ArgumentNullException.ThrowIfNull(server);
        if (!AddressPolicy.IsOpenable(server.OriginalString, out var uri))
            throw new ArgumentException($"The social server must be an http or https address, not '{server.OriginalString}'.", nameof(server));
        var text = uri!.AbsoluteUri;
        return text.EndsWith('/') ? uri : new Uri(text + "/");
    }

    /// <summary>
    /// A graph path becomes an address below the server's: letters, digits and "_-./" only, no
    /// "..", so a path can never leave the API. Parameters go in the query of a GET and the body otherwise.
    /// </summary>
    private static bool TryGraphAddress(string path, GraphMethod method, IReadOnlyDictionary<string, string>? parameters,
        out string address, out JsonObject? body)
    {
        address = "";
        body = null;
        if (string.IsNullOrEmpty(path) || path[0] != '/' || path.Length > 200 || path.Contains("..", StringComparison.Ordinal)
            || path.Contains("//", StringComparison.Ordinal) || !path.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '/'))
            return false;
        address = path[1..];
        if (parameters is { Count: > 0 } && method == GraphMethod.Get)
            address += "?" + string.Join("&", parameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
        else if (parameters is not null && method != GraphMethod.Get)
            body = new JsonObject(parameters.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)JsonValue.Create(p.Value))));
        else if (method != GraphMethod.Get)
            body = new JsonObject();
        return true;
    }

    private static HttpMethod ToHttp(GraphMethod method) => method switch
    {
        GraphMethod.Post => HttpMethod.Post,
        GraphMethod.Delete => HttpMethod.Delete,
        _ => HttpMethod.Get,
    };

    /// <summary>A reply's text, and why the request failed (null when it did not).</summary>
    private sealed record Reply(string Text, string? Error)
    {
        public bool Ok => Error is null;
    }
}
