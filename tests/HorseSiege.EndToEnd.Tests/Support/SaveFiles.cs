using System.Runtime.InteropServices;
using HorseSiege.Game.State;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>Save files with progress in them, and the special files that stand in for data files.</summary>
internal static class SaveFiles
{
    /// <summary>Writes a save with three levels unlocked and 42 coins; returns its bytes.</summary>
    public static byte[] WriteProgress(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var record = new DataGame();
        record.SetCoins(42);
        record.SetHightScore(17);
        record.setLevels([true, true, true, false, false, false, false, false, false, false]);
        var bytes = DataGameCodec.Encode(record);
        File.WriteAllBytes(Path.Combine(dataFolder, MangerGame.SaveFileName), bytes);
        return bytes;
    }

    public static byte[] Read(string dataFolder) => File.ReadAllBytes(Path.Combine(dataFolder, MangerGame.SaveFileName));

    public static void MakeFifo(string path)
    {
        if (NativeMakeFifo(path, 0x1B6) != 0)
            throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int NativeMakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
