using System.Formats.Nrbf;
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests;

/// <summary>An independent decoder of save streams, to check the game's codec against.</summary>
internal static class NrbfOracle
{
    /// <summary>The record's values as the platform's MS-NRBF decoder reads them; throws when it cannot.</summary>
    public static SaveState Decode(byte[] bytes)
    {
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes)));
        Assert.Equal(DataGameCodec.ClassName, root.TypeName.FullName);
        Assert.Equal(DataGameCodec.LibraryName, root.TypeName.AssemblyName?.FullName);
        var levels = root.GetArrayRecord("Leveles");
        return new SaveState(
            root.GetBoolean("isGameSelectedFirstTime"),
            root.GetBoolean("isGameSelectedFormLevel"),
            root.GetInt32("Coins"),
            root.GetBoolean("onMusic"),
            root.GetInt32("HightScore"),
            levels is null ? null : Assert.IsAssignableFrom<SZArrayRecord<bool>>(levels).GetArray());
    }
}
