using HorseSiege.Content.Levels;

namespace HorseSiege.EndToEnd.Tests.Architecture;

/// <summary>A level kind lives in one folder: the builder and the pilot its registry line names sit side by side.</summary>
public class LevelKindTests
{
    public static TheoryData<string> Kinds => new(LevelKind.All.Select(k => k.Name));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Kind_ItsBuilderAndItsPilot_LiveInTheKindsOwnFolder(string name)
    {
        var kind = LevelKind.All.Single(k => k.Name == name);
        string folder = "HorseSiege.Content.Levels." + name;

        Assert.Equal(folder, kind.Builder.Method.DeclaringType?.Namespace);
        Assert.Equal(folder, kind.Pilot(lowHealth: 60).GetType().Namespace);
    }

    // The soak plays the levels, not the kinds: a kind no level uses would go untried.
    [Fact]
    public void Registry_EveryKind_HasItsOwnNameAndALevelThatPlaysIt()
    {
        Assert.Equal(LevelKind.All.Count, LevelKind.All.Select(k => k.Name).Distinct().Count());
        Assert.All(LevelKind.All, k => Assert.Contains(LevelDesign.All, d => d.Kind == k));
    }
}
