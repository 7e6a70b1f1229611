using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Services;

public sealed partial class LocalPush
{
    /// <summary>Longest wait, in frames, between two reads of a file whose writer keeps at it.</summary>
    private const int LongestReadPause = 64;

    // One buffer for every read: a message is at most MaxMessageBytes, and one more byte tells a larger file.
    private byte[]? _readBuffer;

    /// <summary>
    /// Takes one inbox file when it is complete: it must have kept its size and write time since
    /// the frame before and open without sharing (a writer that holds it open is still at work).
    /// A message is moved to read/ and then delivered; what cannot be one goes to bad/. True
    /// when the file is no longer waiting.
    /// </summary>
    private bool Look(InboxFile file)
    {
        var kind = FileFacts.Look(file.Path, out long length, out var written);
        switch (kind)
        {
            case FileKind.Missing:
                Forget(file);
                return true;
            case FileKind.Regular:
                break;
            default:
                return SetAsideBad(file, "it is not a regular file");
        }
        var stamp = new Stamp(length, written);
        if (file.Seen != stamp)
        {
            file.Seen = stamp; // new or still growing: look again next frame
            file.Held = false;
            return false;
        }
        bool quiet = _utcNow() - stamp.Written >= QuietTime;
        if (stamp.Length > MaxMessageBytes)
            return SetAsideBad(file, $"it is larger than {SmallFile.Size(MaxMessageBytes)}");
        if (stamp.Length == 0)
            return quiet && SetAsideBad(file, "it is empty");
        if (file.Tried == stamp && file.Problem is { } known)
            return quiet && SetAsideBad(file, known); // nothing new to read
        // What is already wrong cannot be mended by adding to it: it is read once more when quiet.
        if (file.Broken && !quiet)
            return false;
        if (_pumps < file.ReadAgainAt && !(quiet && file.Tried != stamp))
            return false;
        return Read(file, stamp, quiet);
    }

    private bool Read(InboxFile file, Stamp stamp, bool quiet)
    {
        var outcome = TryRead(file.Path, quiet, out var message, out var problem);
        if (outcome == ReadOutcome.Message)
        {
            if (_messageHandlers is null)
            {
                file.Held = true;
                return false;
            }
            if (MoveTo(file, ReadFolder) is null)
                return true;
            Deliver(message!);
            return true;
        }
        if (outcome == ReadOutcome.Refused || (outcome == ReadOutcome.Malformed && quiet))
            return SetAsideBad(file, problem!);
        // Half written, or held open by its writer: read again later, and later still if it goes on.
        file.Tried = stamp;
        file.Problem = outcome == ReadOutcome.Busy ? null : problem;
        file.Broken = outcome == ReadOutcome.Malformed;
        file.FailedReads++;
        file.ReadAgainAt = _pumps + Math.Min(LongestReadPause, 1L << Math.Min(file.FailedReads, 6));
        return false;
    }

    private bool SetAsideBad(InboxFile file, string problem)
    {
        var moved = MoveTo(file, BadFolder);
        if (moved is not null)
            _host.Log.Write(LogText.Clean($"Push message {InboxFolder}/{file.Name} is malformed") + $" ({problem}); moved to {InboxFolder}/{BadFolder}/{LogText.Clean(moved)}.");
        return true;
    }

    /// <summary>Moves the file into a sub-folder under a free name; null (and logged once) when it cannot move.</summary>
    private string? MoveTo(InboxFile file, string folder)
    {
        Forget(file);
        var name = file.Name;
        var stem = Path.GetFileNameWithoutExtension(name);
        for (int n = 0; n < 1000; n++)
        {
            var target = n == 0 ? name : $"{stem}-{n}.json";
            try
            {
                File.Move(file.Path, Path.Combine(_inbox!, folder, target), overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(Path.Combine(_inbox!, folder, target)) && File.Exists(file.Path))
            {
                // Taken name: try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Stuck(name, e.Message);
            }
        }
        return Stuck(name, "no free name");
    }

    private string? Stuck(string name, string why)
    {
        // Left where it is and not looked at again this run, so it is neither lost nor delivered twice.
        _stuck.Add(name);
        _host.Log.Write($"Push message {InboxFolder}/{LogText.Clean(name)} could not be moved ({LogText.Clean(why)}); it stays in the inbox.");
        return null;
    }
}
