using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// The horses of shop 0, in the shop's order. Each template is a "Pose" object (the part the
/// mount's animator moves) with the horse, its rider and, on the rider's back, the placer of
/// the banner chosen in shop 1; that placer is a play behaviour and stays off in the shop.
/// </summary>
internal static class Mounts
{
    /// <summary>The shop number of the horse shop.</summary>
    public const int ShopNumber = 0;

    /// <summary>The horse that only a find in the field unlocks.</summary>
    public const string HiddenHorse = "Gold Warhorse";

    /// <summary>Where on the rider (in his own axes) the banner's pole is strapped.</summary>
    public static readonly Vector3 BannerSeat = new(0, 0.22f, -0.22f);

    public static readonly MountDesign[] All =
    {
        new("Chestnut", 0, false, HorseCoat.Chestnut,
            "A steady chestnut from the home stables.\nShe knows every road to Rome."),
        new("Dapple Grey", 50, false,
            new HorseCoat(Color.FromHex("#B9BDC3"), Color.FromHex("#EEEBE4"), Color.FromHex("#3A3A3E"), Color.FromHex("#5C6066"),
                HorseMarks.Dapples, Color.FromHex("#858A92")),
            "Quick and sure-footed, a grey\nwith a pale mane and a dappled coat."),
        new("Palomino", 120, false,
            new HorseCoat(Color.FromHex("#D9A441"), Color.FromHex("#F6EBCB"), Color.FromHex("#4A3A2A"), Color.FromHex("#8A6A3A"),
                HorseMarks.Blaze, Color.FromHex("#FAF6EC")),
            "Golden coat, cream mane and a white blaze.\nThe pride of any parade."),
        new("Black Stallion", 250, false,
            new HorseCoat(Color.FromHex("#232025"), Color.FromHex("#0E0D10"), Color.FromHex("#1A1A1A"), Color.FromHex("#141216"),
                HorseMarks.Blaze | HorseMarks.Socks, Color.FromHex("#F4F1EA")),
            "Black as night, with four white socks.\nThe soldiers scatter when he comes."),
        new("Pinto", 400, false,
            new HorseCoat(Color.FromHex("#F2EFE8"), Color.FromHex("#5A3A22"), Color.FromHex("#3B2C22"), Color.FromHex("#C9B8A8"),
                HorseMarks.Patches, Color.FromHex("#7A4A2A")),
            "White with bold brown patches:\nno two pintos are alike."),
        new(HiddenHorse, 0, true,
            new HorseCoat(Color.FromHex("#F5F2EA"), Palette.Gold, Color.FromHex("#6B5A3A"), Color.FromHex("#D8D0C4"),
                HorseMarks.Armour, Palette.Gold),
            "The legion's lost warhorse, clad in gold.\nNo coin buys it: it waits hidden in a camp."),
    };

    /// <summary>One template per horse, in the shop's order.</summary>
    public static readonly ObjectTemplate[] Templates = Make(null);

    /// <summary>The horses' names, in the shop's order: their unlock flags.</summary>
    public static readonly string[] Names = All.Select(d => d.Name).ToArray();

    /// <summary>
    /// Templates whose riders also get what <paramref name="dressRider"/> adds (a weapon a kind
    /// of level needs, for example), for a level whose mount placer should use them.
    /// </summary>
    public static ObjectTemplate[] Make(Action<GameHost, SceneObject>? dressRider) =>
        All.Select(d => new ObjectTemplate(d.Name, host => Build(host, d, dressRider))
        {
            // The shop shows the horse three-quarters toward its camera.
            Rotation = Rotations.AngleAxis(-145, Rotations.Up),
        }).ToArray();

    /// <summary>The shop's catalogue entries (fresh for each scene, as a scene's settings are its own).</summary>
    public static List<Item> Items() => All.Select((d, i) => new Item
    {
        itemName = d.Name,
        itemPrice = d.Price,
        doNotUnlockWithCoins = d.OnlyFromPlay,
        itemTemplate = Templates[i],
        loadScene = ShopScene.PlayScene,
        hasDescription = true,
        description = d.Description,
    }).ToList();

    private static SceneObject Build(GameHost host, MountDesign design, Action<GameHost, SceneObject>? dressRider)
    {
        var pose = host.CreateObject("Pose");
        HorseModel.Dress(host, pose, design.Coat);
        var rider = pose.Transform.Find("Rider")!.Owner;
        dressRider?.Invoke(host, rider);
        var seat = Shapes.Joint(host, rider, "BannerSeat", BannerSeat);
        var owned = new OwnedSelection { ManagerIndex = Banners.ShopNumber, ItemNames = Banners.Names };
        var banner = new LoadItem { managerIndex = Banners.ShopNumber, itemPosition = seat.Transform, items = Banners.Templates };
        // Added first, so that in the shop it switches the placer off before the placer starts.
        pose.AddComponent(new DisableScriptsInItemScene { itemSelectionScene = ShopScene.Name, scripts = [owned, banner] });
        pose.AddComponent(owned);
        pose.AddComponent(banner);
        return pose;
    }
}
