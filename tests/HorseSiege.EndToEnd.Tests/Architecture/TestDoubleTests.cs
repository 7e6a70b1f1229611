/*
 * Holds the loaded program to two rules: types in a Fakes namespace carry TestDoubleAttribute, and
 * types outside depend on none that carry it. The second finds fakes by the attribute alone, so it
 * relies on the first.
 */
using ArchUnitNET.xUnit;
using HorseSiege.Platform.Testing;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using static HorseSiege.EndToEnd.Tests.Architecture.Layers;

namespace HorseSiege.EndToEnd.Tests.Architecture;

/// <summary>Recording fakes ship with the platform for the test projects, but the game never runs on one.</summary>
public class TestDoubleTests
{
    /// <summary>
    /// Matches Fakes only as a whole part of the name: A.Fakes and A.Fakes.B, but not A.FakesOld.
    /// </summary>
    private const string FakesNamespace = @"(^|\.)Fakes(\.|$)";

    [Fact]
    public void Fakes_AreAllMarkedAsTestDoubles() =>
        Types().That().ResideInNamespaceMatching(FakesNamespace).And().AreNotNested()
            .Should().HaveAnyAttributes(typeof(TestDoubleAttribute)).Check(Program);

    [Fact]
    public void ProductionCode_UsesNoTestDouble() =>
        Types().That().DoNotResideInNamespaceMatching(FakesNamespace)
            .Should().NotDependOnAny(Types().That().HaveAnyAttributes(typeof(TestDoubleAttribute)))
            .Because("a player's game must not run on a recording fake").Check(Program);

    /// <summary>
    /// If the fakes were not loaded, the dependency rule would have nothing to catch.
    /// </summary>
    [Fact]
    public void Loader_FindsTheFakes() =>
        Assert.Contains(Program.Types, t => t.FullName == "HorseSiege.Platform.Services.Fakes.RecordingAds");
}
