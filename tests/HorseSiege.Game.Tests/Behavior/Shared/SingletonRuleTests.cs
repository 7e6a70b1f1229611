using System.Reflection;
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Runner;
using HorseSiege.Game.Services;
using HorseSiege.Game.Siege;
using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Shared;

/// <summary>
/// Every behaviour with a static <c>Instance</c> follows one rule: the first live copy
/// registers, a later copy does not displace it, and a copy whose object is gone or whose
/// game has ended counts as none. The survivors of the first scene also remove later copies.
/// </summary>
public class SingletonRuleTests
{
    private const float Step = 1f / 60;

    public static TheoryData<Type, bool> Singletons => new()
    {
        { typeof(MangerGame), true },
        { typeof(LoadingScreen), true },
        { typeof(MusicController), true },
        { typeof(GamePlayManger), false },
        { typeof(PlayerHealth), false },
        { typeof(ButtonCamera), false },
        { typeof(SmoothFollow), false },
        { typeof(EnemyHealth), false },
        { typeof(RomeHealth), false },
        { typeof(CatapultAttack), false },
        { typeof(DoorGrille), false },
        { typeof(facebookfincation), false },
        { typeof(PalletGeneratorLevel), false },
        { typeof(Balls), false },
        { typeof(Skeleton), false },
        { typeof(AnimationSkeleton), false },
    };

    [Theory]
    [MemberData(nameof(Singletons))]
    public void Instance_CopiesComeAndGo_OnlyALiveFirstCopyIsRegistered(Type type, bool survivor)
    {
        Component first, later, next;
        using (var host = NewHost())
        {
            first = Add(host, type);
            Assert.Same(first, InstanceOf(type));

            later = Add(host, type);
            Assert.Same(first, InstanceOf(type));
            Assert.Equal(survivor, later.IsRemoved);
            Assert.False(first.IsRemoved);

            // Both gone: a copy that registers every frame must not take over before the next one.
            host.Destroy(first.Owner);
            host.Destroy(later.Owner);
            host.Step(Step);
            next = Add(host, type);
            Assert.Same(next, InstanceOf(type));
        }

        using var newGame = NewHost();
        var fresh = Add(newGame, type);
        Assert.Same(fresh, InstanceOf(type));
    }

    [Fact]
    public void Singletons_ListAbove_NamesEveryClassWithAStaticInstance()
    {
        var withInstance = typeof(MangerGame).Assembly.GetTypes()
            .Where(t => t.GetField("Instance", BindingFlags.Public | BindingFlags.Static) is not null)
            .Select(t => t.Name).Order();

        Assert.Equal(Singletons.Select(row => ((Type)row[0]).Name).Order(), withInstance);
    }

    private static GameHost NewHost()
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, RethrowErrors = true });
        host.Scenes.Register(new SceneDefinition("Empty", _ => { }));
        host.Scenes.LoadNow("Empty");
        return host;
    }

    // Registration happens when created, started or in the first frame, by class; one frame covers all.
    private static Component Add(GameHost host, Type type)
    {
        var component = host.CreateObject(type.Name).AddComponent((Component)Activator.CreateInstance(type)!);
        host.Step(Step);
        return component;
    }

    private static object? InstanceOf(Type type) => type.GetField("Instance", BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
}
