namespace HorseSiege.Desktop.Cli;

public sealed partial record ProgramOptions
{
    /// <summary>Record every frame's input (with the seed, version, scene and starting files) to this file.</summary>
    public string? Record { get; init; }

    /// <summary>Play back the recording in this file instead of taking input.</summary>
    public string? Replay { get; init; }

    /// <summary>Write what the sound mixer plays to this WAV file.</summary>
    public string? AudioOut { get; init; }
}
