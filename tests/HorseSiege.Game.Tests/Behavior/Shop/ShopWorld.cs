using System.Numerics;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Services.Fakes;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>
/// A seeded, rethrowing game with preferences in memory, a recording ad layer and the scenes
/// "Shop" (one shop screen per entry of the test's shops, each from its items and settings),
/// "LevelGame" and "Play" (built by the test when it opens it).
/// </summary>
internal sealed class ShopWorld : IDisposable
{
    public const float Step = 1f / 60;
    public const string ShopScene = "Shop";
    public const string LevelSelect = "LevelGame";
    public const string PlayScene = "Play";
    public const string Coins = "Coins";

    private Action<SceneBuilder>? _play;

    public ShopWorld(Action<ItemManager>? settings = null, params Item[] items)
        : this([(settings, items)])
    {
    }

    public ShopWorld(IReadOnlyList<(Action<ItemManager>? Settings, Item[] Items)> shops)
    {
        Host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        Host.Services.Set<IAdMediation>(Ads);
        Host.Scenes.Register(new SceneDefinition(ShopScene, b =>
        {
            Screens.Clear();
            for (int i = 0; i < shops.Count; i++)
                Screens.Add(ShopScreen.Build(b, $"Shop {i}", shops[i].Items, shops[i].Settings));
        }));
        Host.Scenes.Register(new SceneDefinition(LevelSelect, b => b.Create("Level Select")));
        Host.Scenes.Register(new SceneDefinition(PlayScene, b => _play?.Invoke(b)));
    }

    public GameHost Host { get; }
    public RecordingAds Ads { get; } = new();

    /// <summary>The screens of the shop scene built last.</summary>
    public List<ShopScreen> Screens { get; } = new();

    /// <summary>The first screen of the shop scene built last.</summary>
    public ShopScreen Screen => Screens[0];

    public ItemManager Manager => Screen.Manager;

    /// <summary>Loads the shop scene and runs its first frame.</summary>
    public void OpenShop()
    {
        Host.Scenes.LoadNow(ShopScene);
        Frame();
    }

    /// <summary>Loads the play scene, built by <paramref name="build"/>, and runs its first frame.</summary>
    public void OpenPlay(Action<SceneBuilder> build)
    {
        _play = build;
        Host.Scenes.LoadNow(PlayScene);
        Frame();
    }

    public void Frame() => Host.Step(Step);

    public void Frames(int count) => Host.Run(count, Step);

    public float Balance
    {
        get => Host.Prefs.GetFloat(Coins);
        set => Host.Prefs.SetFloat(Coins, value);
    }

    public int Flag(string itemName) => Host.Prefs.GetInt(itemName);

    public int Selection(int managerIndex = 0) => Host.Prefs.GetInt("selectedItem" + managerIndex);

    public void Dispose() => Host.Dispose();

    /// <summary>An item for sale; a 3D one gets a one-part template named after it.</summary>
    public static Item Sale(string name, float price, bool onlyFromPlay = false, string? description = null, bool model = true) => new()
    {
        itemName = name,
        itemPrice = price,
        doNotUnlockWithCoins = onlyFromPlay,
        hasDescription = description is not null,
        description = description ?? "",
        loadScene = LevelSelect,
        sprite = "picture-" + name,
        imageWidth = 120,
        imageHeight = 80,
        itemTemplate = model ? Model(name) : null,
    };

    /// <summary>A template whose root is named "Model " + name, turned 30° about the up axis.</summary>
    public static ObjectTemplate Model(string name) =>
        new("Model " + name, host => host.CreateObject("Model " + name)) { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6) };
}
