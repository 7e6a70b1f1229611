using System.Text;

namespace HorseSiege.Platform.Services;

public sealed partial class LocalPush
{
    /// <summary>
    /// Takes one inbox file when it is complete: it must have kept its size and write time since
    /// an earlier frame and open without sharing (a writer that holds it open is still at work).
    /// A message is moved to read/ and then delivered; what cannot be one goes to bad/.
    /// </summary>
    private void Look(string name)
    {
        var path = Path.Combine(_inbox!, name);
        FileInfo info;
        try
        {
            info = new FileInfo(path);
            if (!info.Exists)
            {
                _waiting.Remove(name);
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (info.LinkTarget is not null || (info.Attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0)
        {
            SetAsideBad(name, "it is not a regular file");
            return;
        }
        var stamp = new Stamp(info.Length, info.LastWriteTimeUtc);
        if (_waiting[name] != stamp)
        {
            _waiting[name] = stamp; // new or still growing: look again next frame
            return;
        }
        bool quiet = _utcNow() - stamp.Written >= QuietTime;
        if (stamp.Length > MaxMessageBytes)
        {
            SetAsideBad(name, $"it is larger than {SmallFile.Size(MaxMessageBytes)}");
            return;
        }
        // Pipes and devices report no size: such a file is never opened, only set aside once quiet.
        if (stamp.Length == 0)
        {
            if (quiet)
                SetAsideBad(name, "it is empty");
            return;
        }
        if (!TryOpen(path, out var text, out var problem))
        {
            if (problem is not null)
                SetAsideBad(name, problem);
            return;
        }
        if (PushMessageReader.TryRead(text!, out var message, out problem))
        {
            if (MoveTo(name, ReadFolder) is not null)
                Deliver(message!);
        }
        else if (quiet)
        {
            SetAsideBad(name, problem);
        }
    }

    /// <summary>False with a null problem when another writer holds the file (try later).</summary>
    private static bool TryOpen(string path, out string? text, out string? problem)
    {
        text = null;
        problem = null;
        try
        {
            text = SmallFile.ReadCapped(path, MaxMessageBytes, FileShare.None);
            if (text is null)
                problem = $"it is larger than {SmallFile.Size(MaxMessageBytes)}";
            return text is not null;
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not UTF-8 text";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void SetAsideBad(string name, string problem)
    {
        var moved = MoveTo(name, BadFolder);
        if (moved is not null)
            _host.Log.Write(LogText.Clean($"Push message {InboxFolder}/{name} is malformed") + $" ({problem}); moved to {InboxFolder}/{BadFolder}/{LogText.Clean(moved)}.");
    }

    /// <summary>Moves the file into a sub-folder under a free name; null (and logged once) when it cannot move.</summary>
    private string? MoveTo(string name, string folder)
    {
        _waiting.Remove(name);
        var source = Path.Combine(_inbox!, name);
        var stem = Path.GetFileNameWithoutExtension(name);
        for (int n = 0; n < 1000; n++)
        {
            var target = n == 0 ? name : $"{stem}-{n}.json";
            try
            {
                File.Move(source, Path.Combine(_inbox!, folder, target), overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(Path.Combine(_inbox!, folder, target)) && File.Exists(source))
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
