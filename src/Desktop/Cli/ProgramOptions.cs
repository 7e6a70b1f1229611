namespace HorseSiege.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed partial record ProgramOptions
{
    /// <summary>Scene to open; null opens the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Data folder from the command line; null lets the usual lookup decide.</summary>
    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public bool Mute { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>No window: a fixed 1/60 s step, as fast as the machine goes.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until closed (or the script ends, headless).</summary>
    public int? Frames { get; init; }

    public string? Script { get; init; }

    public string? LogFile { get; init; }

    /// <summary>Write a scene snapshot here when the run ends.</summary>
    public string? Dump { get; init; }

    /// <summary>Save the window as PNG here when the run ends.</summary>
    public string? Screenshot { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>House ads are not drawn; their calls and callbacks still happen.</summary>
    public bool NoAds { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Frame-rate cap of the window; 0 leaves it to vsync alone.</summary>
    public int Fps { get; init; } = 60;

    /// <summary>Print frame-rate and per-frame allocation figures when the run ends.</summary>
    public bool Measure { get; init; }

    /// <summary>The social network's API; null uses the offline social network.</summary>
    public Uri? SocialServer { get; init; }
}
