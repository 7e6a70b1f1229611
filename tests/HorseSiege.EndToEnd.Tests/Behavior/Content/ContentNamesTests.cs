using System.Reflection;
using HorseSiege.Content;
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Game.State;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior.Content;

/// <summary>
/// Every registered scene, built in a host, names only what something defines: tags from the
/// tag tables, pictures that are registered, and every object that a behaviour, the input or
/// the autoplay pilot looks up by name.
/// </summary>
public class ContentNamesTests
{
    private const float Step = 1f / 60;

    // What each kind of component finds by name or tag in its own scene.
    private static readonly (Type Finder, string[] Names, string[] Tags)[] _lookups =
    [
        (typeof(PlayerHealth), [ObjectNames.HealthBar, ObjectNames.HealthText], [TargetName.Animal_Horses_TAG]),
        (typeof(SoldierSteering), [ObjectNames.Horse], []),
        (typeof(SoldierWeaponProbe), [], [TargetName.Animal_Horses_TAG]),
        (typeof(ObjectiveWatcher), [ObjectNames.MainCamera], []),
        (typeof(CatapultAttack), [ObjectNames.Catapult, ObjectNames.ButtonFire], []),
        // The program's pause shortcut, and the pilot's rider and siege controls.
        (typeof(GamePlayManger), [ObjectNames.PauseButton, ObjectNames.Horse], []),
        (typeof(CatapultController), [ObjectNames.Catapult, ObjectNames.ButtonFire, ObjectNames.CatapultStick], []),
    ];

    public static TheoryData<string> Scenes() => new(SceneNames());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Scene_Built_UsesOnlyTagsThatATagTableDefines(string scene)
    {
        using var host = Built(scene);
        var known = ConstantsOf(typeof(TargetName)).Concat(ConstantsOf(typeof(ContentTags))).Append("Untagged").ToHashSet();

        var unknown = host.Objects.Where(o => !known.Contains(o.Tag)).Select(o => $"'{o.Path}' tagged '{o.Tag}'");

        Assert.Empty(unknown);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Scene_Built_ShowsOnlyRegisteredPictures(string scene)
    {
        using var host = Built(scene);

        var unknown = host.Objects
            .SelectMany(o => o.Components)
            .SelectMany(c => c switch
            {
                Image i => new[] { i.Picture, i.OverridePicture },
                Button b => new[] { b.Picture },
                _ => [],
            })
            .Where(name => name is not null && !host.Pictures.Contains(name))
            .Distinct();

        Assert.Empty(unknown);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Scene_Built_HoldsEveryObjectItsComponentsLookUp(string scene)
    {
        using var host = Built(scene);
        var components = host.Objects.SelectMany(o => o.Components).ToList();
        var names = host.Objects.Select(o => o.Name).ToHashSet();
        var tags = host.Objects.Select(o => o.Tag).ToHashSet();

        var missing = _lookups
            .Where(l => components.Any(l.Finder.IsInstanceOfType))
            .SelectMany(l => l.Names.Where(n => !names.Contains(n)).Select(n => $"{l.Finder.Name} finds '{n}'")
                .Concat(l.Tags.Where(t => !tags.Contains(t)).Select(t => $"{l.Finder.Name} finds the tag '{t}'")));

        Assert.Empty(missing);
        Assert.DoesNotContain(host.Log.Lines, IsContentWarning);
    }

    [Fact]
    public void ObjectNames_EveryName_IsCreatedBySomeScene()
    {
        var created = new HashSet<string>();
        foreach (var scene in SceneNames())
        {
            using var host = Built(scene);
            created.UnionWith(host.Objects.Select(o => o.Name));
        }

        Assert.All(ConstantsOf(typeof(ObjectNames)), name => Assert.Contains(name, created));
        Assert.Equal(ObjectNames.Horse, TargetName.Horses_TAG);
    }

    private static List<string> SceneNames()
    {
        using var host = ContentHost();
        return host.Scenes.BuildOrder.Select(s => s.Name).ToList();
    }

    private static GameHost ContentHost()
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, RethrowErrors = true });
        GameContent.RegisterScenes(host);
        return host;
    }

    // A few frames, so that every component has been created and started and has looked up what it needs.
    private static GameHost Built(string scene)
    {
        var host = ContentHost();
        host.Scenes.LoadNow(scene);
        host.Run(3, Step);
        return host;
    }

    private static IEnumerable<string> ConstantsOf(Type table) =>
        table.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string))
            .Select(f => (string)f.GetValue(null)!);

    // "Class on 'path': what", as the behaviours write it when their scene lacks something.
    private static bool IsContentWarning(string line) =>
        typeof(MangerGame).Assembly.GetTypes().Any(t => line.StartsWith(t.Name + " on '", StringComparison.Ordinal));
}
