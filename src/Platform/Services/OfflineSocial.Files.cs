/*
 * Keeps the social network's state as files in the host's data folder: a profile with its
 * permissions, a friends list and an outbox that only grows. Reads go through size-capped loading,
 * and the profile is checked field by field before it is accepted. Writes pass through one helper
 * that turns file errors into a log line and false. Without a data folder nothing touches the
 * disk, and each operation picks its own fallback result.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Services;

public sealed partial class OfflineSocial
{
    public const string ProfileFile = "social-profile.json";
    public const string FriendsFile = "friends.json";
    public const string OutboxFile = "social-outbox.jsonl";

    /// <summary>Friends files above this size are refused rather than shown.</summary>
    public const int MaxFriendsBytes = 256 * 1024;

    private const int MaxProfileBytes = 4096;

    /// <summary>The friends file written on first use, in the graph's reply shape.</summary>
    public const string SampleFriends = """
        {
          "data": [
            { "name": "Ann", "id": "1001" },
            { "name": "Bo", "id": "1002" },
            { "name": "Cato", "id": "1003" }
          ]
        }
        """;

    private string? PathOf(string file) => _host.DataFolder is null ? null : Path.Combine(_host.DataFolder, file);

    private SocialProfile? ReadProfile()
    {
        var path = PathOf(ProfileFile);
        return path is not null && SmallFile.TryLoad<SocialProfile?>(path, MaxProfileBytes, TryParseProfile, _host.Log, _host.WallClock,
            "Social profile", "logged out", out var profile)
            ? profile
            : null;
    }

    /// <summary>
    /// Needs a non-empty string id and a name that is not blank, which is trimmed. Besides the out
    /// value it sets Permissions, but only after both checks pass, so a rejected file leaves them
    /// alone; entries that are not strings are dropped, and a missing list changes nothing.
    /// </summary>
    private bool TryParseProfile(string text, out SocialProfile? profile, out string problem)
    {
        profile = null;
        problem = "it is not a profile";
        if (!JsonReader.TryRead(text, out var value, out var why))
        {
            problem = "it is not JSON: " + why;
            return false;
        }
        if (value is not Dictionary<string, object?> map || map.GetValueOrDefault("id") is not string { Length: > 0 } id
            || map.GetValueOrDefault("name") is not string name || name.Trim().Length == 0)
            return false;
        if (map.GetValueOrDefault("permissions") is List<object?> granted)
            Permissions = granted.OfType<string>().ToArray();
        profile = new SocialProfile(id, name.Trim());
        return true;
    }

    private bool WriteProfile()
    {
        var path = PathOf(ProfileFile);
        // With no data folder there is nothing to save and that counts as success; a folder but no
        // profile gives false.
        if (path is null || Profile is null)
            return path is null;
        var json = new JsonObject { ["id"] = Profile.Id, ["name"] = Profile.Name, ["permissions"] = ServiceJson.Strings(Permissions) };
        return TryWrite(path, () => AtomicFile.WriteAllText(path, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
    }

    private void DeleteProfile()
    {
        if (PathOf(ProfileFile) is { } path)
            TryWrite(path, () => File.Delete(path));
    }

    private GraphResult ReadFriends()
    {
        var path = PathOf(FriendsFile);
        if (path is null)
            return new GraphResult("""{"data":[]}""");
        var status = SmallFile.TryReadText(path, MaxFriendsBytes, out var text, out var problem);
        if (status == SmallFileStatus.Missing)
        {
            // First use: give the player something to look at, and a file to edit.
            TryWrite(path, () => AtomicFile.WriteAllText(path, SampleFriends + "\n"));
            // Set whether or not the write worked, so a read-only folder still shows the sample
            // friends.
            text = SampleFriends;
        }
        else if (status == SmallFileStatus.Unreadable)
        {
            return GraphResult.Failed($"{FriendsFile} is unreadable: {problem}");
        }
        return new GraphResult(text);
    }

    /// <summary>
    /// Stamps the entry itself with the time, replacing any "time" it had. Unlike the profile
    /// write, a missing data folder gives false here, since the entry was not recorded.
    /// </summary>
    private bool AppendToOutbox(JsonObject entry)
    {
        var path = PathOf(OutboxFile);
        if (path is null)
            return false;
        entry["time"] = _host.WallClock.UtcNow.ToString("o", CultureInfo.InvariantCulture);
        // One short line per player action: an append is enough, a torn last line is skipped by readers.
        return TryWrite(path, () => AppendedFile.AppendLine(path, entry.ToJsonString()));
    }

    /// <summary>
    /// Only I/O and access errors become false; any other exception from the action reaches the
    /// caller.
    /// </summary>
    private bool TryWrite(string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Write($"Social network: {Path.GetFileName(path)} could not be written: {LogText.Clean(e.Message)}");
            return false;
        }
    }

    /// <summary>
    /// Six random bytes give twelve hex digits, so an id is 18 characters with its prefix.
    /// </summary>
    private static string NewId() => "local-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
}
