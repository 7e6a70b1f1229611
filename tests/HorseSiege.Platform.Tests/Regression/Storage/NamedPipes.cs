using System.Runtime.InteropServices;

namespace HorseSiege.Platform.Tests.Regression.Storage;

/// <summary>Named pipes for tests of what the game refuses to read.</summary>
internal static class NamedPipes
{
    public static void MakeFifo(string path)
    {
        if (NativeMakeFifo(path, 0x1B6) != 0)
            throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int NativeMakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
