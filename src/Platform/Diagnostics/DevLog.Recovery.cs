using System.Text;

namespace HorseSiege.Platform.Diagnostics;

public sealed partial class DevLog
{
    /// <summary>
    /// Opens the log file again after a failed write, when it is time to try, and writes the lines
    /// it missed; false (the line being written missed too) otherwise.
    /// </summary>
    private bool Reopen(bool lineBeingWritten)
    {
        if (_filePath is null)
            return false;
        if (--_retryIn > 0)
        {
            _missed++;
            return false;
        }
        try
        {
            _file = new StreamWriter(OpenStream(_filePath, FileMode.Append), new UTF8Encoding(false)) { AutoFlush = true };
            var notice = $"The log file could not be written for {_missed} lines (is the disk full?); it is written again from here, with those lines first.";
            _file.WriteLine(notice);
            _fileBytes += notice.Length + 1;
            WriteMissed(_missed, lineBeingWritten);
            _missed = _retryPause = 0;
            return true;
        }
        catch (IOException)
        {
            CloseFile();
            _missed++;
            _retryPause = Math.Clamp(_retryPause * 2, 1, RetryPauseLines);
            _retryIn = _retryPause;
            return false;
        }
    }

    // The lines missed, as far as memory still has them; the one being written now follows them.
    private void WriteMissed(int missed, bool lineBeingWritten)
    {
        var lines = Lines;
        int end = lineBeingWritten ? lines.Count - 1 : lines.Count;
        for (int i = Math.Max(0, end - missed); i < end && _file is not null; i++)
        {
            long bytes = Encoding.UTF8.GetByteCount(lines[i]) + 1;
            if (_fileBytes + bytes > _fileLimit)
                return;
            _file.WriteLine(lines[i]);
            _fileBytes += bytes;
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // What was still buffered could not be written either; memory has it.
        }
        _file = null;
    }
}
