using ArchUnitNET.xUnit;
using HorseSiege.Content.Autoplay;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using static HorseSiege.EndToEnd.Tests.Architecture.Layers;

namespace HorseSiege.EndToEnd.Tests.Architecture;

/// <summary>
/// Dependencies point one way: Game on Platform; Content on Game and Platform; Desktop on all.
/// Only Desktop draws with Raylib; only the platform's physics speaks to Jitter2.
/// </summary>
public class LayeringTests
{
    [Fact]
    public void Platform_KnowsNoGameContentOrDesktopType() =>
        Types().That().Are(PlatformTypes).Should().NotDependOnAny(GameTypes).AndShould().NotDependOnAny(ContentTypes).AndShould().NotDependOnAny(DesktopTypes)
            .Because("the platform is the engine layer and knows no game rule").Check(Program);

    [Fact]
    public void Game_KnowsNoContentOrDesktopType() =>
        Types().That().Are(GameTypes).Should().NotDependOnAny(ContentTypes).AndShould().NotDependOnAny(DesktopTypes)
            .Because("the game's behaviours know no window and no particular scene").Check(Program);

    [Fact]
    public void Content_KnowsNoDesktopType() =>
        Types().That().Are(ContentTypes).Should().NotDependOnAny(DesktopTypes).Because("scenes are built the same with or without a window").Check(Program);

    [Fact]
    public void Desktop_HoldsNoPilot() =>
        Types().That().Are(DesktopTypes).Should().NotImplementInterface(typeof(IPilot))
            .Because("the pilots are game knowledge and live with their level kinds; the program only switches autoplay on").Check(Program);

    // The drawing lives in named folders (World, Meshes, Shaders, Interface, Pictures); its top keeps only what they all share.
    [Fact]
    public void DesktopDrawing_TopFolder_HoldsNoMoreThanFifteenTypes()
    {
        var top = Program.Types.Where(t => t.Namespace.FullName == "HorseSiege.Desktop.Drawing" && !t.FullName.Contains('+') && !t.Name.Contains('<')).ToList();
        Assert.Contains(Program.Types, t => t.Namespace.FullName.StartsWith("HorseSiege.Desktop.Drawing.", StringComparison.Ordinal));
        Assert.True(top.Count <= 15, "at the top of Desktop/Drawing: " + string.Join(", ", top.Select(t => t.Name)));
    }

    [Fact]
    public void Raylib_IsReferencedOnlyByDesktop() =>
        Types().That().Are(PlatformTypes).Or().Are(GameTypes).Or().Are(ContentTypes).Should().NotDependOnAny(Library("Raylib_cs"))
            .Because("drawing, the window and the sound device belong to the program").Check(Program);

    [Fact]
    public void Jitter2_IsReferencedOnlyByThePlatformsPhysics() =>
        Types().That().DoNotResideInNamespaceOrBelow("HorseSiege.Platform.Physics").Should().NotDependOnAny(Library("Jitter2"))
            .Because("the physics engine stays behind the platform's own rigid bodies and colliders").Check(Program);

    // The rules above pass trivially if the loader sees no dependency at all: these prove it sees the real ones.
    [Theory]
    [InlineData("HorseSiege.Desktop.", "Raylib_cs.")]
    [InlineData("HorseSiege.Platform.Physics.", "Jitter2.")]
    [InlineData("HorseSiege.Content.", "HorseSiege.Game.")]
    [InlineData("HorseSiege.Game.", "HorseSiege.Platform.")]
    [InlineData("HorseSiege.Content.Autoplay.GamePilot", "HorseSiege.Content.Autoplay.IPilot")]
    public void Loader_SeesTheDependenciesThatAreAllowed(string from, string to) =>
        Assert.True(AnyDependsOn(t => t.FullName.StartsWith(from, StringComparison.Ordinal), to), $"no type in {from} seems to use {to}");
}
