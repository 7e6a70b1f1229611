using HorseSiege.Platform.Testing;

namespace HorseSiege.Platform.Services.Fakes;

/// <summary>A browser for tests: keeps the addresses it was asked to open, applying the same policy.</summary>
[TestDouble]
public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();
    public List<string> Refused { get; } = new();

    public bool Open(string address)
    {
        if (!AddressPolicy.IsOpenable(address, out _))
        {
            Refused.Add(address);
            return false;
        }
        Opened.Add(address);
        return true;
    }
}
