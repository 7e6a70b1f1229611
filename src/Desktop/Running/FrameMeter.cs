using System.Diagnostics;
using System.Globalization;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// Frame rate and bytes allocated per frame in the steady state: both are taken over the frames
/// after a warm-up, when caches are full and the first scene has settled.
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

    /// <summary>Call at the top of every loop pass with the frames completed so far.</summary>
    public void Mark(long framesDone)
    {
        if (_startFrame < 0)
        {
            if (framesDone < _warmUp)
                return;
            _startFrame = framesDone;
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
            _startTicks = Stopwatch.GetTimestamp();
        }
        _endFrame = framesDone;
        _endBytes = GC.GetAllocatedBytesForCurrentThread();
        _endTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>One line with the figures, for the log and <c>--measure</c>.</summary>
    public string Summary(long totalFrames) => string.Format(CultureInfo.InvariantCulture,
        "Frames: {0} run; over the last {1}: {2:0.0} frames per second, {3:0} bytes allocated per frame.",
        totalFrames, MeasuredFrames, FramesPerSecond, BytesPerFrame);
}
