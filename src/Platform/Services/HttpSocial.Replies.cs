/*
 * Carries a login from the dialog's answer to the stored session, and turns replies into log
 * lines, notices and SocialResult callbacks. Reply handlers already run on the game's thread, so
 * they call back directly; outcomes known without a request go through the queue by Post.
 */
using System.Text.Json.Nodes;

namespace HorseSiege.Platform.Services;

public sealed partial class HttpSocial
{
    private void SendLogin(string? name, string[] permissions, Action<SocialResult>? done)
    {
        // Answers the false posted when the dialog opened; it stands before the branch so that a
        // cancelled login sends it too.
        _queue.Post(() => _gameShown?.Invoke(true));
        if (name is null)
        {
            _screens.Notify("Login cancelled");
            Post(done, SocialResult.Cancel);
            return;
        }
        var body = new JsonObject { ["name"] = name, ["permissions"] = ServiceJson.Strings(permissions) };
        Send(HttpMethod.Post, "login", body, reply =>
        {
            // An HTTP success is not enough: the text must also hold a usable profile and token,
            // or the previous session stays as it was.
            if (reply.Ok && TryReadLogin(reply.Text, out var profile, out var token))
            {
                Profile = profile;
                // Set before the callback, which therefore sees IsLoggedIn true; later requests
                // carry this token.
                _token = token;
                _screens.Notify("Logged in as " + profile!.Name);
                done?.Invoke(SocialResult.Success);
                return;
            }
            var why = reply.Ok ? "the server's login reply is malformed" : reply.Error!;
            _host.Log.Write($"Social login failed: {why}.");
            _screens.Notify("Login failed");
            done?.Invoke(SocialResult.Failure(why));
        });
    }

    private void Confirm(string what, Reply reply, string success, string failure, Action<SocialResult>? done)
    {
        LogFailure(what, reply);
        _screens.Notify(reply.Ok ? success : failure);
        done?.Invoke(reply.Ok ? SocialResult.Success : SocialResult.Failure(reply.Error!));
    }

    private void LogFailure(string what, Reply reply)
    {
        if (!reply.Ok)
            _host.Log.Write($"Social {what} failed: {reply.Error}.");
    }

    private void Post<T>(Action<T>? callback, T value)
    {
        if (callback is not null)
            _queue.Post(() => callback(value));
    }

    /// <summary>The login reply: {"profile": {"id": "…", "name": "…"}, "token": "…"}.</summary>
    private static bool TryReadLogin(string text, out SocialProfile? profile, out string? token)
    {
        profile = null;
        token = null;
        // The token goes into a request header, so it must be 1 to 4096 visible ASCII characters
        // without spaces. The out values are set after all checks pass, never half filled.
        if (!JsonReader.TryRead(text, out var value, out _) || value is not Dictionary<string, object?> reply
            || reply.GetValueOrDefault("profile") is not Dictionary<string, object?> who
            || who.GetValueOrDefault("id") is not string { Length: > 0 } id
            || who.GetValueOrDefault("name") is not string { Length: > 0 } name
            || reply.GetValueOrDefault("token") is not string { Length: > 0 and <= MaxTokenLength } key
            || !key.All(c => c > ' ' && c < 0x7f))
            return false;
        profile = new SocialProfile(id, name);
        token = key;
        return true;
    }
}
