using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>Runs the program with --record or --replay and reads what it printed and dumped.</summary>
internal static partial class Recorded
{
    /// <summary>The hash a record or replay run printed at its end.</summary>
    public static string PrintedHash(RunResult result)
    {
        var match = HashLine().Match(result.Output);
        Assert.True(match.Success, $"no hash printed; output: {result.Output} error: {result.Error}");
        return match.Groups[1].Value;
    }

    /// <summary>SHA-256 of a --dump file, as the printed hash should be.</summary>
    public static string HashOfFile(string path) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));

    public static bool Shows(string dump, string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        return doc.Object(name).GetProperty("activeInHierarchy").GetBoolean();
    }

    public static string Scene(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        return doc.RootElement.GetProperty("scene").GetString()!;
    }

    [GeneratedRegex(@"Final state hash: ([0-9a-f]{64})")]
    private static partial Regex HashLine();
}
