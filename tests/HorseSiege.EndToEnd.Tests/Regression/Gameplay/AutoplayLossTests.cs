using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Regression.Gameplay;

/// <summary>Levels and seeds that autoplay used to lose.</summary>
public class AutoplayLossTests
{
    [Theory]
    // Rode off the last pallet into the gap before the fort and died on the ground there.
    [InlineData("Level2", 10)]
    [InlineData("Level4", 9)]
    // Cut down by soldiers at the horse's front flanks or too close to strike, which it never turned to or backed off from.
    [InlineData("Level7", 17)]
    [InlineData("Level7", 27)]
    [InlineData("Level7", 57)]
    [InlineData("Level8", 5)]
    [InlineData("Level8", 7)]
    public void SeedThatUsedToLose_Autoplay_WinsIt(string level, int seed)
    {
        using var run = new LevelRun(level, seed);

        var outcome = run.PlayToTheEnd(25000);

        Assert.True(outcome.Won, outcome.ToString());
    }
}
