namespace HorseSiege.Platform.Services;

/// <summary>The reply to a graph query: the raw text as it came, and an error when the query failed.</summary>
/// <param name="RawResult">The reply's text ("" when there was none).</param>
/// <param name="Error">Why the query failed, or null when it succeeded.</param>
public sealed record GraphResult(string RawResult, string? Error = null)
{
    public static GraphResult Failed(string error, string raw = "") => new(raw, error);
}
