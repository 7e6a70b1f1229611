using System.Runtime.InteropServices;

namespace HorseSiege.Desktop.Tests.Support;

/// <summary>
/// A named pipe with a writer waiting on it: whoever opens it for reading gets
/// <paramref name="text"/> and then its end. Disposing releases a writer nobody read from.
/// </summary>
internal sealed class FifoFile : IDisposable
{
    private readonly Thread _writer;

    public FifoFile(string path, string text)
    {
        Path = path;
        if (MakeFifo(path, 0x1B6) != 0)
            throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
        _writer = new Thread(() =>
        {
            using var pipe = new FileStream(path, FileMode.Open, FileAccess.Write);
            pipe.Write(System.Text.Encoding.UTF8.GetBytes(text));
        }) { IsBackground = true };
        _writer.Start();
    }

    public string Path { get; }

    public void Dispose()
    {
        // Opening the read end lets a writer still waiting for a reader finish.
        if (_writer.IsAlive)
        {
            using var reader = new FileStream(Path, FileMode.Open, FileAccess.Read);
            reader.CopyTo(Stream.Null);
        }
        _writer.Join();
        File.Delete(Path);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
