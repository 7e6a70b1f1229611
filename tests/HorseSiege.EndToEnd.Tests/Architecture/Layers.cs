using Assembly = System.Reflection.Assembly;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using HorseSiege.Content;
using HorseSiege.Desktop.Cli;
using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace HorseSiege.EndToEnd.Tests.Architecture;

/// <summary>The four projects of the game as the architecture tests see them, loaded once.</summary>
internal static class Layers
{
    public static readonly Assembly PlatformAssembly = typeof(GameHost).Assembly;
    public static readonly Assembly GameAssembly = typeof(MangerGame).Assembly;
    public static readonly Assembly ContentAssembly = typeof(GameContent).Assembly;
    public static readonly Assembly DesktopAssembly = typeof(CommandLineReader).Assembly;

    public static readonly ArchUnitNET.Domain.Architecture Program =
        new ArchLoader().LoadAssemblies(PlatformAssembly, GameAssembly, ContentAssembly, DesktopAssembly).Build();

    public static IObjectProvider<IType> PlatformTypes => In(PlatformAssembly, "Platform");
    public static IObjectProvider<IType> GameTypes => In(GameAssembly, "Game");
    public static IObjectProvider<IType> ContentTypes => In(ContentAssembly, "Content");
    public static IObjectProvider<IType> DesktopTypes => In(DesktopAssembly, "Desktop");

    /// <summary>Types in a namespace of a library the game uses, loaded or only referenced.</summary>
    public static IObjectProvider<IType> Library(string rootNamespace) =>
        Types(true).That().ResideInNamespaceOrBelow(rootNamespace).As(rootNamespace);

    /// <summary>True when some type of the program refers to a type whose full name starts with <paramref name="prefix"/>.</summary>
    public static bool AnyDependsOn(Func<IType, bool> which, string prefix) =>
        Program.Types.Where(which).Any(t => t.Dependencies.Any(d => d.Target.FullName.StartsWith(prefix, StringComparison.Ordinal)));

    private static IObjectProvider<IType> In(Assembly assembly, string name) =>
        Types().That().ResideInAssembly(assembly).As(name);
}
