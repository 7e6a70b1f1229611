using System.Text.Json;
using System.Text.Json.Nodes;

namespace HorseSiege.Platform.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>Least real time between two writes, in seconds: a crash loses at most this much.</summary>
    public const double WriteInterval = 1;

    private const double FirstRetryDelay = 1;
    private const double LongestRetryDelay = 60;
    private const double FailureLogInterval = 60;

    private static readonly JsonSerializerOptions _indented = new() { WriteIndented = true };

    private double _now;
    private double _lastWrite = double.NegativeInfinity;
    private bool _writeRequested;
    private string? _writesOff;

    private int _failedAttempts;
    private double _retryDelay;
    private double _retryAt = double.NegativeInfinity;
    private double _lastFailureLog;

    /// <summary>True after <see cref="StopWriting"/>: values live in memory only.</summary>
    public bool WritesOff => _writesOff is not null;

    /// <summary>
    /// Called by the host at the end of every frame with its real time: writes pending changes
    /// if a second has passed since the last write, or a write was asked for, and no failed
    /// write is waiting out its pause.
    /// </summary>
    public void EndOfFrame(double realSeconds)
    {
        _now = realSeconds;
        if (!IsDirty || _now < _retryAt)
            return;
        if (_writeRequested || _now - _lastWrite >= WriteInterval)
            TryWrite();
    }

    /// <summary>Makes the next end of frame write pending changes, inside the second too (scene change, pause).</summary>
    public void RequestWrite() => _writeRequested = true;

    /// <summary>Writes pending changes now, whatever the pace (quit). Never throws: a failure is logged.</summary>
    public void Flush()
    {
        if (IsDirty)
            TryWrite();
    }

    /// <summary>Keeps every later change in memory only (a read-only data folder); <paramref name="reason"/> is for diagnostics.</summary>
    public void StopWriting(string reason) => _writesOff = reason;

    private void TryWrite()
    {
        _writeRequested = false;
        if (_path is null || _writesOff is not null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            AtomicFile.WriteAllText(_path, Serialize());
        }
        catch (Exception e)
        {
            // Whatever went wrong (disk, rights, serialiser), the frame goes on and the values stay.
            NoteFailure(e);
            return;
        }
        if (_failedAttempts > 0)
            _log.Write($"Preferences written to {_path} again after {_failedAttempts} failed attempts.");
        _failedAttempts = 0;
        _retryAt = double.NegativeInfinity;
        _lastWrite = _now;
        IsDirty = false;
    }

    private void NoteFailure(Exception e)
    {
        _failedAttempts++;
        _retryDelay = _failedAttempts == 1 ? FirstRetryDelay : Math.Min(_retryDelay * 2, LongestRetryDelay);
        _retryAt = _now + _retryDelay;
        if (_failedAttempts == 1)
        {
            _log.Write($"Preferences could not be written to {_path}: {e.Message} They stay in memory; retrying.");
            _lastFailureLog = _now;
        }
        else if (_now - _lastFailureLog >= FailureLogInterval)
        {
            _log.Write($"Preferences still cannot be written to {_path} ({_failedAttempts} attempts so far): {e.Message}");
            _lastFailureLog = _now;
        }
    }

    private string Serialize()
    {
        var root = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                string s => new JsonObject { ["string"] = s },
                _ => null,
            };
        }
        return root.ToJsonString(_indented);
    }
}
