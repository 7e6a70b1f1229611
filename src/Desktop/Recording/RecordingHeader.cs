namespace HorseSiege.Desktop.Recording;

/// <summary>
/// What a recorded run started from: the game's version, the seed of its random numbers,
/// the first scene, whether house ads were drawn (they take pointer presses), and the saved
/// files of the data folder, so a replay on another machine starts from the same progress.
/// </summary>
public sealed record RecordingHeader(
    string GameVersion,
    int Seed,
    string Scene,
    bool AdsDrawn,
    IReadOnlyList<(string Name, byte[] Bytes)> Files);
