using System.Runtime.InteropServices;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// The few Linux calls that .NET does not offer: the type and identity of a file without
/// opening it (statx), and flushing a folder's entries to disk (fsync on the folder).
/// </summary>
internal static class UnixNative
{
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const uint WantTypeAndInode = 0x1 | 0x100;
    private const uint WantTypeSizeAndWriteTime = 0x1 | 0x40 | 0x200;
    private const int StatxSize = 256;

    // statx lays its record out the same on every Linux architecture (in the machine's byte order).
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int SizeOffset = 40;
    private const int WriteSecondsOffset = 112;
    private const int WriteNanosecondsOffset = 120;
    private const int DeviceMajorOffset = 136;
    private const int DeviceMinorOffset = 140;

    private static bool _statxMissing;

    // A record per thread, so that looking at a file many times a second makes no garbage.
    [ThreadStatic]
    private static byte[]? _record;

    /// <summary>True when the calls can be made here (Linux with a C library that has statx).</summary>
    public static bool Available => OperatingSystem.IsLinux() && !_statxMissing;

    /// <summary>Type bits (S_IFMT) and identity of <paramref name="path"/>; false when it does not exist or cannot be examined.</summary>
    public static bool TryStat(string path, bool followLinks, out int typeBits, out (ulong Device, ulong Inode) identity)
    {
        typeBits = 0;
        identity = default;
        var record = _record ??= new byte[StatxSize];
        try
        {
            if (NativeStatx(AtCurrentFolder, path, followLinks ? 0 : AtNoFollow, WantTypeAndInode, record) != 0)
                return false;
        }
        catch (EntryPointNotFoundException)
        {
            _statxMissing = true;
            return false;
        }
        typeBits = MemoryMarshal.Read<ushort>(record.AsSpan(ModeOffset)) & 0xF000;
        ulong device = ((ulong)MemoryMarshal.Read<uint>(record.AsSpan(DeviceMajorOffset)) << 32)
            | MemoryMarshal.Read<uint>(record.AsSpan(DeviceMinorOffset));
        identity = (device, MemoryMarshal.Read<ulong>(record.AsSpan(InodeOffset)));
        return true;
    }

    /// <summary>
    /// Type bits (S_IFMT), size and last write time (UTC) of <paramref name="path"/>, links not
    /// followed; false when it does not exist or cannot be examined. Allocates nothing.
    /// </summary>
    public static bool TryStatWrite(string path, out int typeBits, out long size, out DateTime writtenUtc)
    {
        typeBits = 0;
        size = 0;
        writtenUtc = default;
        var record = _record ??= new byte[StatxSize];
        try
        {
            if (NativeStatx(AtCurrentFolder, path, AtNoFollow, WantTypeSizeAndWriteTime, record) != 0)
                return false;
        }
        catch (EntryPointNotFoundException)
        {
            _statxMissing = true;
            return false;
        }
        typeBits = MemoryMarshal.Read<ushort>(record.AsSpan(ModeOffset)) & 0xF000;
        size = MemoryMarshal.Read<long>(record.AsSpan(SizeOffset));
        long seconds = MemoryMarshal.Read<long>(record.AsSpan(WriteSecondsOffset));
        uint nanoseconds = MemoryMarshal.Read<uint>(record.AsSpan(WriteNanosecondsOffset));
        writtenUtc = DateTime.UnixEpoch.AddTicks(seconds * TimeSpan.TicksPerSecond + nanoseconds / 100);
        return true;
    }

    /// <summary>Flushes the folder's entries (a rename into it) to disk; failures are ignored.</summary>
    public static void SyncFolder(string folder)
    {
        int fd = NativeOpen(folder, 0);
        if (fd < 0)
            return;
        NativeFsync(fd);
        NativeClose(fd);
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int NativeStatx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int NativeFsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int NativeClose(int fd);
}
