namespace HorseSiege.Game.State;

/// <summary>What reading a save stream found: the record and how many stray bytes followed it, or why there is none.</summary>
internal readonly record struct DataGameReadResult(DataGame? Record, int StrayBytes, string? Problem)
{
    public static DataGameReadResult Refused(string problem) => new(null, 0, problem);
}
