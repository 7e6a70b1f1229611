using System.Security.Cryptography;
using System.Text;
using HorseSiege.Desktop.Snapshots;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Recording;

/// <summary>
/// The fingerprint of a game's state: SHA-256 of the scene snapshot that --dump writes, in
/// lower-case hexadecimal. Two runs that end alike have the same hash.
/// </summary>
public static class StateHash
{
    public static string Of(GameHost host)
    {
        var bytes = Encoding.UTF8.GetBytes(SnapshotWriter.ToJson(host));
        return Convert.ToHexStringLower(SHA256.HashData(bytes));
    }
}
