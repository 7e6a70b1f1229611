using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>
/// Small runner-course scenes: a seeded, rethrowing host with the scene the test builds, pallet
/// and marker templates, a mount tagged "Animal", tagged touchers. Frames of 0.02 s take exactly
/// one physics step each, so a contact's effect is seen in the frame it happens.
/// </summary>
internal static class CourseKit
{
    public const float Step = 0.02f;
    public const int Seed = 7;

    public static GameHost Load(Action<SceneBuilder> build, int seed = Seed)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = seed });
        host.Scenes.Register(new SceneDefinition("Level2", build));
        host.Scenes.LoadNow("Level2");
        return host;
    }

    public static void Frames(this GameHost host, int count) => host.Run(count, Step);

    public static bool Until(this GameHost host, Func<bool> condition, int frameLimit) => host.RunUntil(condition, frameLimit, Step);

    /// <summary>A template whose copies are bare objects of that name.</summary>
    public static ObjectTemplate Marker(string name) => new(name, h => h.CreateObject(name));

    public static int Count(GameHost host, string name) => host.Objects.Count(o => o.Name == name && !o.IsDead);

    public static IReadOnlyList<SceneObject> Named(GameHost host, string name) => host.Objects.Where(o => o.Name == name && !o.IsDead).ToList();

    /// <summary>A pallet: tagged "Pallets", a solid box, and a probe of where it stood when switched on.</summary>
    public static ObjectTemplate Pallet() => new("Pallet", h =>
    {
        var pallet = h.CreateObject("Pallet");
        pallet.Tag = "Pallets";
        pallet.AddComponent(new BoxCollider { Size = new Vector3(2, 0.4f, 1.5f) });
        pallet.AddComponent<SwitchOnProbe>();
        return pallet;
    });

    /// <summary>A generator of <paramref name="count"/> pallets under a parent "Pallets", with the defaults unless changed.</summary>
    public static PalletGeneratorLevel Generator(SceneBuilder b, int count, Action<PalletGeneratorLevel>? tune = null)
    {
        var parent = b.Create("Pallets");
        var generator = b.Create("Pallets Generator").AddComponent(new PalletGeneratorLevel
        {
            LevelLenght = count, PalletsPrefaps = Pallet(), Pallets_Parent = parent.Transform,
        });
        tune?.Invoke(generator);
        return generator;
    }

    /// <summary>The mount: tagged "Animal", a solid box, no body (it stays where it is put).</summary>
    public static SceneObject Mount(SceneBuilder b, Vector3 at)
    {
        var mount = b.Create("Horse", position: at);
        mount.Tag = "Animal";
        mount.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(1, 2, 2) });
        return mount;
    }

    /// <summary>A tagged solid sphere, far away until a test moves it onto something.</summary>
    public static SceneObject Toucher(SceneBuilder b, string tag, string name = "Toucher")
    {
        var toucher = b.Create(name, position: new Vector3(500, 0, 500));
        toucher.Tag = tag;
        toucher.AddComponent(new SphereCollider { Radius = 0.3f });
        return toucher;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static float Yaw(Transform t) => Rotations.Wrap360(t.EulerAngles.Y);
}

/// <summary>Where its object stood at the moment it was switched on.</summary>
internal sealed class SwitchOnProbe : Behaviour
{
    public List<Vector3> SwitchedOnAt { get; } = new();

    protected override void OnEnabled() => SwitchedOnAt.Add(Transform.Position);
}
