namespace HorseSiege.Platform.Services;

/// <summary>Which addresses the game may hand to the system opener.</summary>
public static class AddressPolicy
{
    /// <summary>True for an absolute http or https address with a host and no control characters.</summary>
    public static bool IsOpenable(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048 || address.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }
}
