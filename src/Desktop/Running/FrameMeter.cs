using System.Diagnostics;
using System.Globalization;
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// Frame rate and bytes allocated per frame in the steady state: both are taken over the frames
/// after a warm-up, when caches are full and the first scene has settled. Also the start-up (how
/// long after the process started the first frame was shown) and the longest frame of the run
/// after the first, where a load or a first use of some code shows as a stall.
/// </summary>
public sealed class FrameMeter
{
    private readonly int _warmUp;
    private long _startBytes;
    private long _startTicks;
    private long _endBytes;
    private long _endTicks;
    private long _startFrame = -1;
    private long _endFrame;
    private long _lastMarkTicks;
    private long _marks;
    private string _scene = "";

    /// <param name="plannedFrames">Frames the run will take, when known; the warm-up is a quarter of them, at most 120.</param>
    public FrameMeter(int? plannedFrames) =>
        _warmUp = plannedFrames is int n ? Math.Min(120, n / 4) : 120;

    /// <summary>Frames measured so far.</summary>
    public long MeasuredFrames => _startFrame < 0 ? 0 : _endFrame - _startFrame;

    /// <summary>Mean bytes allocated on the game thread per measured frame.</summary>
    public double BytesPerFrame => MeasuredFrames == 0 ? 0 : (_endBytes - _startBytes) / (double)MeasuredFrames;

    /// <summary>Measured frames per second of wall-clock time.</summary>
    public double FramesPerSecond
    {
        get
        {
            double seconds = (_endTicks - _startTicks) / (double)Stopwatch.Frequency;
            return seconds > 0 ? MeasuredFrames / seconds : 0;
        }
    }

    /// <summary>Milliseconds from the start of the process to the end of the first frame shown in a window; null before one is.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>The longest pass of the loop after the first one, in milliseconds, and the frame it ended.</summary>
    public (double Milliseconds, long Frame) LongestFrame { get; private set; }

    /// <summary>The scene shown last, once the run has changed scenes: the pass that loaded it and its longest frame after that.</summary>
    public (string Scene, double LoadMilliseconds, double LongestMilliseconds)? LatestScene { get; private set; }

    /// <summary>Call at the top of every loop pass with the frames completed so far and the scene now active.</summary>
    public void Mark(long framesDone, string scene = "")
    {
        long now = Stopwatch.GetTimestamp();
        double ms = (now - _lastMarkTicks) * 1000.0 / Stopwatch.Frequency;
        // The first pass includes the scene's first load and every first call; it has a figure of its own.
        if (_marks++ >= 2)
        {
            if (ms > LongestFrame.Milliseconds)
                LongestFrame = (ms, framesDone);
            if (scene != _scene)
                LatestScene = (scene, ms, 0);
            else if (LatestScene is { } latest && ms > latest.LongestMilliseconds)
                LatestScene = latest with { LongestMilliseconds = ms };
        }
        _scene = scene;
        _lastMarkTicks = now;
        if (_startFrame < 0)
        {
            if (framesDone < _warmUp)
                return;
            _startFrame = framesDone;
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
            _startTicks = now;
        }
        _endFrame = framesDone;
        _endBytes = GC.GetAllocatedBytesForCurrentThread();
        _endTicks = now;
    }

    /// <summary>Call when a frame has been shown in the window; the first call notes the start-up time.</summary>
    public void FrameShown()
    {
        if (FirstFrameMilliseconds is not null)
            return;
        using var self = Process.GetCurrentProcess();
        FirstFrameMilliseconds = (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>One line with the figures, for the log and <c>--measure</c>.</summary>
    public string Summary(long totalFrames)
    {
        var line = string.Format(CultureInfo.InvariantCulture,
            "Frames: {0} run; over the last {1}: {2:0.0} frames per second, {3:0} bytes allocated per frame. Longest frame {4:0.0} ms (frame {5})",
            totalFrames, MeasuredFrames, FramesPerSecond, BytesPerFrame, LongestFrame.Milliseconds, LongestFrame.Frame);
        if (LatestScene is { } latest)
            line += string.Format(CultureInfo.InvariantCulture, "; '{0}' loaded in a {1:0.0} ms frame, its longest frame since {2:0.0} ms",
                PrintableText.Escape(latest.Scene), latest.LoadMilliseconds, latest.LongestMilliseconds);
        return FirstFrameMilliseconds is double first
            ? line + string.Format(CultureInfo.InvariantCulture, "; first frame shown {0:0} ms after the start.", first)
            : line + ".";
    }
}
