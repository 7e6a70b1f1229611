namespace HorseSiege.Platform.Services;

/// <summary>A push message: who sent it, optional id, data pairs and notification texts.</summary>
public sealed record PushMessage(string From)
{
    public string? MessageId { get; init; }

    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();

    public string? Title { get; init; }

    public string? Body { get; init; }
}
