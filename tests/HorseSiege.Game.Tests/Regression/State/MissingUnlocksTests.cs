using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Regression.State;

/// <summary>
/// A readable save whose unlock array is null or empty used to reset the whole game state;
/// now only the unlocks start afresh and everything else the record holds is kept.
/// </summary>
public class MissingUnlocksTests
{
    public static TheoryData<bool[]?> Arrays => new() { (bool[]?)null, Array.Empty<bool>() };

    [Theory]
    [MemberData(nameof(Arrays))]
    public void Start_RecordWithoutUnlockEntries_KeepsItsValuesUnlocksLevel0AndRewritesTheFile(bool[]? levels)
    {
        using var t = new TestHost();
        var saved = new SaveState(false, true, 77, true, 500, levels);
        File.WriteAllBytes(t.SavePath, DataGameCodec.Encode(saved.ToRecord()));

        var game = t.StartFirstScene();

        var repaired = saved with { Levels = SaveState.Fresh.Levels };
        Assert.Equal(repaired, SaveState.Of(game));
        Assert.Equal(repaired, SaveState.Of(DataGameCodec.Decode(File.ReadAllBytes(t.SavePath))!));
        Assert.Same(game.Leveles, game.HeldRecord!.getLevels());
        Assert.Single(t.Host.Log.Lines, l => l.Contains("no unlock entries", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(t.Folder, "*.unreadable-*"));
    }

    [Fact]
    public void Start_RecordWithoutUnlockEntriesStillMarkedFirstRun_IsResetLikeAnyFirstRun()
    {
        using var t = new TestHost();
        File.WriteAllBytes(t.SavePath, DataGameCodec.Encode(new SaveState(true, true, 77, true, 500, null).ToRecord()));

        var game = t.StartFirstScene();

        Assert.Equal(SaveState.Fresh, SaveState.Of(game));
    }
}
