namespace HorseSiege.Platform.Storage;

public sealed partial class WriteBehind
{
    // How long a wait sleeps before it looks again (ms), and how many such looks it lets the
    // writing thread spend on other games' files before it writes its own itself.
    private const int WaitSlice = 5;
    private const int Patience = 20;

    /// <summary>
    /// Waits until every write handed over so far has been tried (scene change, pause, quit).
    /// The writing thread writes them while the waiting thread sleeps, so waiting makes nothing on
    /// the game's thread; when the writing thread stays busy with another game's files, the
    /// waiting thread writes its own itself, so a wait never hangs behind another game's writes.
    /// </summary>
    public void Wait()
    {
        int patience = Patience;
        Monitor.Enter(_gate);
        try
        {
            while (_draining || AnyQueued())
            {
                if (_draining || !WriterThread.BusyWithOthers(this) || patience-- > 0)
                {
                    Monitor.Wait(_gate, WaitSlice);
                    continue;
                }
                _draining = true;
                Monitor.Exit(_gate);
                try
                {
                    Drain();
                }
                finally
                {
                    Monitor.Enter(_gate);
                }
            }
        }
        finally
        {
            Monitor.Exit(_gate);
        }
    }

    // Under the gate.
    private bool AnyQueued()
    {
        for (int i = 0; i < _files.Count; i++)
            if (_files[i].Queued)
                return true;
        return false;
    }

    /// <summary>On the writing thread: writes what is queued, unless a waiting thread already does.</summary>
    private void WriteQueued()
    {
        lock (_gate)
        {
            _scheduled = false;
            if (_draining)
                return;
            _draining = true;
        }
        Drain();
    }

    /// <summary>Writes the files queued, one at a time, until none is left; the caller has set <c>_draining</c>.</summary>
    private void Drain()
    {
        while (true)
        {
            FileSlot? file;
            lock (_gate)
            {
                file = null;
                for (int i = 0; i < _files.Count && file is null; i++)
                    if (_files[i].Queued)
                        file = _files[i];
                if (file is null)
                {
                    _draining = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                file.StartWrite();
            }
            string? error = null;
            try
            {
                WriteFile(file.Path, file.Writing);
            }
            catch (Exception e)
            {
                // Whatever went wrong (disk, rights, a folder in the file's place), the contents stay.
                error = e.Message;
            }
            lock (_gate)
            {
                file.EndWrite(error);
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>On the game's thread: logs the outcome of the file's last write and sets its next try. Returns the error, or null.</summary>
    private string? Report(FileSlot file, bool callerReports)
    {
        string? error;
        lock (_gate)
        {
            error = file.Error;
            file.HasOutcome = false;
        }
        if (error is null)
        {
            if (file.FailedAttempts > 0)
                _log.Write($"{file.What} written to {file.Path} again after {file.FailedAttempts} failed attempts.");
            file.FailedAttempts = 0;
            return null;
        }
        file.FailedAttempts++;
        file.RetryDelay = file.FailedAttempts == 1 ? FirstRetryDelay : Math.Min(file.RetryDelay * 2, LongestRetryDelay);
        file.RetryAt = _now + file.RetryDelay;
        if (file.FailedAttempts == 1)
        {
            if (!callerReports)
                _log.Write($"{file.What} could not be written to {file.Path}: {error} Kept in memory; retrying.");
            file.LastFailureLog = _now;
        }
        else if (_now - file.LastFailureLog >= FailureLogInterval)
        {
            _log.Write($"{file.What} still cannot be written to {file.Path} ({file.FailedAttempts} attempts so far): {error}");
            file.LastFailureLog = _now;
        }
        return error;
    }
}
