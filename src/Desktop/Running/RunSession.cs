using HorseSiege.Desktop.Autoplay;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Scripting;
using HorseSiege.Desktop.Snapshots;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// One run of the game, shared by the window and headless loops: the script, autoplay, the
/// frame count and the measurements. The loops only decide the step and what happens around it.
/// </summary>
internal sealed class RunSession : IScriptTarget
{
    private readonly ScriptRunner? _script;
    private readonly AutoplaySwitch _autoplay;

    public RunSession(ProgramOptions options, GameHost host, AutoplaySwitch autoplay, IReadOnlyList<ScriptCommand>? script)
    {
        Options = options;
        Host = host;
        _autoplay = autoplay;
        if (script is not null)
            _script = new ScriptRunner(script, this, options.Script ?? "script");
        Meter = new FrameMeter(options.Frames);
    }

    public ProgramOptions Options { get; }

    public GameHost Host { get; }

    public FrameMeter Meter { get; }

    public long FramesRun { get; private set; }

    /// <summary>A screenshot the script asked for, taken by the window loop once the frame is drawn.</summary>
    public string? PendingScreenshot { get; set; }

    /// <summary>Why the last screenshot taken could not be written; null when it was (or none was taken).</summary>
    public string? ScreenshotProblem { get; set; }

    /// <summary>Whether a screenshot can be taken (there is a window).</summary>
    public bool HasWindow { get; init; }

    /// <summary>Signals that end the run between frames, like closing the window.</summary>
    public StopSignals? Signals { get; init; }

    /// <summary>The recording, replay and sound file of the run, when it has any.</summary>
    public RunTapes? Tapes { get; init; }

    /// <summary>
    /// Runs one frame of <paramref name="delta"/> seconds: the script's commands due, then the
    /// host's step. False, without a step, once the run is over.
    /// </summary>
    public bool RunFrame(float delta)
    {
        Meter.Mark(FramesRun, Host.Scenes.ActiveName);
        if (Options.Frames is int limit && FramesRun >= limit)
            return false;
        if (Signals is { Requested: true })
            return false;
        if (_script is not null)
        {
            // Headless, a script without --frames is the whole run.
            if (_script.Finished && !HasWindow && Options.Frames is null)
                return false;
            _script.BeforeFrame(delta);
            if (_script.QuitRequested)
                return false;
        }
        // A replay's frames take their recorded steps, whatever the loop measured.
        if (Tapes?.Replayer is { } replay && !replay.TryNextStep(out delta))
            return false;
        Host.Step(delta);
        FramesRun++;
        Tapes?.CaptureSound(Host);
        return true;
    }

    public void SetAutoplay(bool on)
    {
        _autoplay.On = on;
        Host.Log.Write($"Autoplay {(on ? "on" : "off")}.");
    }

    public void Screenshot(string path)
    {
        if (!HasWindow)
        {
            Host.Log.Write($"Screenshot '{path}' skipped: there is no window in a headless run.");
            return;
        }
        PendingScreenshot = path;
    }

    public void Dump(string path)
    {
        try
        {
            SnapshotWriter.Write(Host, path);
            Host.Log.Write($"Snapshot written to '{path}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Host.Log.Write($"Snapshot '{path}' could not be written: {e.Message}");
        }
    }
}
