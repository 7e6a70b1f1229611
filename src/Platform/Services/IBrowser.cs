namespace HorseSiege.Platform.Services;

/// <summary>Opens addresses in the system browser or store.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address; anything else is refused. True when it was handed on.</summary>
    bool Open(string address);
}
