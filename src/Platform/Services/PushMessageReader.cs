/*
 * Turns the raw text of a push message into a PushMessage, or into a short reason for turning it
 * down. TryRead parses the JSON, checks the sender, then hands the same map to one helper for each
 * optional part; the first check that fails ends the read. An optional part that is absent or null
 * passes, but one of the wrong type rejects the whole message, so a caller never receives a
 * half-filled one.
 */
namespace HorseSiege.Platform.Services;

/// <summary>
/// Reads one inbox message: a JSON object with a "from" text (required: up to 200 characters,
/// no control characters), and optionally "messageId" (text), "data" (an object of texts) and
/// "notification" (an object with "title" and "body" texts).
/// </summary>
internal static class PushMessageReader
{
    public const int MaxSenderLength = 200;

    public static bool TryRead(string text, out PushMessage? message, out string problem)
    {
        // Set before the checks, so message is null on each path that returns false.
        message = null;
        if (!JsonReader.TryRead(text, out var value, out var why))
            return Fail("it is not JSON: " + why, out problem);
        if (value is not Dictionary<string, object?> map)
            return Fail("it is not a JSON object", out problem);
        // A missing key looks up as null, so an absent, null, non-text or empty sender ends here
        // with the same problem.
        if (map.GetValueOrDefault("from") is not string from || from.Length == 0)
            return Fail("it has no \"from\" text", out problem);
        if (from.Length > MaxSenderLength || from.Any(char.IsControl))
            return Fail("its \"from\" is too long or holds control characters", out problem);
        if (!TryText(map, "messageId", out var id) || !TryData(map, out var data) || !TryNotification(map, out var title, out var body))
            return Fail("\"messageId\", \"data\" or \"notification\" is not in the expected form", out problem);
        message = new PushMessage(from) { MessageId = id, Data = data, Title = title, Body = body };
        problem = "";
        return true;
    }

    private static bool TryText(Dictionary<string, object?> map, string key, out string? text)
    {
        var value = map.GetValueOrDefault(key);
        text = value as string;
        return value is null or string;
    }

    private static bool TryData(Dictionary<string, object?> map, out IReadOnlyDictionary<string, string> data)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        // The out value is the very dictionary the loop fills; after a bad value it still holds
        // the earlier pairs, and TryRead drops it.
        data = pairs;
        switch (map.GetValueOrDefault("data"))
        {
            case null:
                return true;
            case Dictionary<string, object?> given:
                foreach (var (key, value) in given)
                {
                    if (value is not string text)
                        return false;
                    pairs[key] = text;
                }
                return true;
            default:
                return false;
        }
    }

    private static bool TryNotification(Dictionary<string, object?> map, out string? title, out string? body)
    {
        // Both need a value up front, because a bad title skips reading the body.
        title = body = null;
        return map.GetValueOrDefault("notification") switch
        {
            null => true,
            Dictionary<string, object?> n => TryText(n, "title", out title) && TryText(n, "body", out body),
            _ => false,
        };
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
