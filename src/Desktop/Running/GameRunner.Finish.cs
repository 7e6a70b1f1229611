/*
 * Runs after the loop has ended and turns leftover requests into files, log lines and perhaps an
 * exit code. Null means nothing failed here, so the caller falls back to the loop's own code; a
 * code from the tapes outranks this one.
 */
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Snapshots;

namespace HorseSiege.Desktop.Running;

public sealed partial class GameRunner
{
    /// <summary>Writes the dump and the measurements; an exit code when a file the options asked for could not be written.</summary>
    private int? Finish(RunSession session, bool ranToTheEnd)
    {
        var host = session.Host;
        int? code = null;
        if (_options.Dump is { } dump)
        {
            if (SnapshotWriter.TryWrite(host, dump) is { } problem)
            {
                host.Log.Write($"Snapshot '{dump}' could not be written: {problem}");
                code = Fail($"the snapshot could not be written to {Echo.Quote(dump)}: {problem}", StartFailure);
            }
            else
            {
                host.Log.Write($"Snapshot written to '{dump}'.");
            }
        }
        // A headless run only logs the skipped screenshot, keeping the exit code; with a window,
        // ScreenshotProblem counts only if the loop returned 0.
        if (_options.Screenshot is { } shot && _options.Headless)
            host.Log.Write($"Screenshot '{shot}' skipped: there is no window in a headless run.");
        else if (_options.Screenshot is { } picture && ranToTheEnd && session.ScreenshotProblem is { } why)
            code = Fail($"the screenshot could not be written to {Echo.Quote(picture)}: {why}", StartFailure);
        // --frames alone puts the summary in the log; --measure also prints it to the output.
        if (_options.Frames is not null || _options.Measure)
            host.Log.Write(session.Meter.Summary(session.FramesRun));
        if (_options.Measure)
            _output.WriteLine(session.Meter.Summary(session.FramesRun));
        return code;
    }
}
