namespace HorseSiege.Desktop.Recording;

/// <summary>A recorded run read back: how the run started, every frame's input, and how it ended.</summary>
/// <param name="Header">How the run started.</param>
/// <param name="Frames">Every whole frame in the file, in order.</param>
/// <param name="FinalHash">The hash of the recorded run's final state; null when the file was cut off before its last line.</param>
public sealed record RecordedRun(RecordingHeader Header, IReadOnlyList<RecordedFrame> Frames, string? FinalHash);
