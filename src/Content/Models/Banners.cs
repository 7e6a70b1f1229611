using System.Numerics;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Content.Models.BannerPart;

namespace HorseSiege.Content.Models;

/// <summary>The banners of shop 1, in the shop's order: the rider carries the chosen one on his back.</summary>
internal static class Banners
{
    /// <summary>The shop number of the banner shop.</summary>
    public const int ShopNumber = 1;

    private static readonly Color _gold = Color.FromHex("#E8BD45");
    private static readonly Color _white = Color.FromHex("#F4F0E6");
    private static readonly Color _black = Color.FromHex("#1E1E24");

    public static readonly BannerDesign[] All =
    {
        new("Blue Pennant", 0, "banner-pennant", Color.FromHex("#2F5DA8"),
            [Bar(new(0, -0.05f), new(1, 0.2f), _gold), Bar(new(0, -0.05f), new(1, 0.07f), _white)],
            "The rider's own colours:\nblue and gold, since the first campaign."),
        new("Green Cross", 40, "banner-cross", Color.FromHex("#2E7D4F"),
            [Bar(new(0, -0.15f), new(1, 0.17f), _white), Bar(new(0, 0), new(0.2f, 1), _white)],
            "A white cross on forest green,\nborne by the scouts of the north."),
        new("Golden Sun", 80, "banner-sun", Color.FromHex("#A3262A"), Sun(),
            "The sun of the south on crimson.\nIt catches every eye on the field."),
        new("Royal Chevron", 120, "banner-chevron", Color.FromHex("#5B3A8C"),
            [Bar(new(-0.42f, 0.2f), new(0.62f, 0.13f), _gold, -38), Bar(new(0.42f, 0.2f), new(0.62f, 0.13f), _gold, 38),
             Disc(new(0, -0.5f), 0.22f, _gold)],
            "Purple and gold, the colours of kings.\nFor a rider who means to win."),
        new("Chequered", 180, "banner-checks", _white,
            [Bar(new(-0.5f, -0.5f), new(0.5f, 0.5f), _black), Bar(new(0.5f, 0.5f), new(0.5f, 0.5f), _black)],
            "Black and white, plain and proud.\nThe legions know it from afar."),
    };

    /// <summary>One template per banner, in the shop's order; each is a "Banner …" object on its pole.</summary>
    public static readonly ObjectTemplate[] Templates =
        All.Select(d => new ObjectTemplate("Banner " + d.Name, host => BannerModel.Build(host, d))).ToArray();

    /// <summary>The banners' names, in the shop's order: their unlock flags.</summary>
    public static readonly string[] Names = All.Select(d => d.Name).ToArray();

    /// <summary>The shop's catalogue entries (fresh for each scene, as a scene's settings are its own).</summary>
    public static List<Item> Items() => All.Select((d, i) => new Item
    {
        itemName = d.Name,
        itemPrice = d.Price,
        sprite = d.Picture,
        imageWidth = 300,
        imageHeight = 300,
        itemTemplate = Templates[i],
        loadScene = ShopScene.PlayScene,
        hasDescription = true,
        description = d.Description,
    }).ToList();

    private static BannerPart[] Sun()
    {
        var parts = new List<BannerPart> { Disc(new(0, -0.1f), 0.4f, _gold) };
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Rays in cloth units, whose two axes differ in length: keep them on a circle as seen.
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a) * BannerModel.ClothWidth / BannerModel.ClothHeight);
            parts.Add(Bar(new Vector2(0, -0.1f) + dir * 0.68f, new(0.07f, 0.1f), _gold, i * 45));
        }
        return parts.ToArray();
    }
}
