namespace HorseSiege.Platform.Services;

/// <summary>How a login, share or app request ended.</summary>
/// <param name="Succeeded">True when it went through.</param>
/// <param name="Cancelled">True when the player closed the provider's screen instead.</param>
/// <param name="Error">Why it failed, or null.</param>
public sealed record SocialResult(bool Succeeded, bool Cancelled = false, string? Error = null)
{
    public static readonly SocialResult Success = new(true);
    public static readonly SocialResult Cancel = new(false, Cancelled: true);

    public static SocialResult Failure(string error) => new(false, Error: error);
}
