using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shop;
using HorseSiege.Game.State;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Rigs;

/// <summary>
/// What play pays into the shop: gold coins that raise the shop's balance when the rider rides
/// through them, and the golden horseshoe that unlocks a horse no coin can buy.
/// </summary>
internal static class ShopPickups
{
    /// <summary>Coins one coin of a camp is worth.</summary>
    public const float CoinValue = 10;

    public static SceneObject Coin(SceneBuilder b, string name, Vector3 ground)
    {
        var host = b.Host;
        // High enough that its sphere never reaches the ground, low enough for the rider's body.
        var coin = b.Create(name, null, ground + new Vector3(0, 1.1f, 0));
        coin.Tag = TargetName.Coins_TAG;
        coin.Layer = Layers.Pickup;
        var face = host.CreateObject("Coin Face", coin);
        Shapes.Part(host, face, "Face", PrimitiveMesh.Cylinder, Palette.Gold, Vector3.Zero, new Vector3(0.62f, 0.1f, 0.62f), new Vector3(90, 0, 0));
        Shapes.Part(host, face, "Mark", PrimitiveMesh.Cylinder, Palette.TextGold, Vector3.Zero, new Vector3(0.34f, 0.14f, 0.34f), new Vector3(90, 0, 0));
        face.AddComponent(new Spin { DegreesPerSecond = 140, Bob = 0.12f });
        coin.AddComponent(new SphereCollider { Radius = 0.55f, IsTrigger = true });
        // Only the rider's touch pays: a soldier running through a coin leaves it where it is.
        coin.AddComponent(new AddCoins
        {
            AddTo = ShopScene.CoinsKey, amount = CoinValue, OnTrigger = true, OnlyWithTag = TargetName.Animal_Horses_TAG,
        });
        return coin;
    }

    /// <summary>A golden horseshoe that unlocks the shop item <paramref name="itemName"/> when touched.</summary>
    public static SceneObject Unlock(SceneBuilder b, string name, Vector3 ground, string itemName)
    {
        var host = b.Host;
        var pickup = b.Create(name, null, ground + new Vector3(0, 1.2f, 0));
        pickup.Layer = Layers.Pickup;
        var shoe = host.CreateObject("Horseshoe", pickup);
        Shapes.Box(host, shoe, "Shoe Top", Palette.Gold, new Vector3(0, 0.26f, 0), new Vector3(0.5f, 0.12f, 0.1f));
        Shapes.Box(host, shoe, "Shoe L", Palette.Gold, new Vector3(-0.22f, -0.02f, 0), new Vector3(0.12f, 0.5f, 0.1f), new Vector3(0, 0, -8));
        Shapes.Box(host, shoe, "Shoe R", Palette.Gold, new Vector3(0.22f, -0.02f, 0), new Vector3(0.12f, 0.5f, 0.1f), new Vector3(0, 0, 8));
        Shapes.Ball(host, shoe, "Glow", Palette.TextGold.WithAlpha(0.3f), Vector3.Zero, 0.9f);
        shoe.AddComponent(new Spin { DegreesPerSecond = 70, Bob = 0.15f });
        pickup.AddComponent(new SphereCollider { Radius = 0.7f, IsTrigger = true });
        pickup.AddComponent(new UnlockItem { itemName = itemName });
        return pickup;
    }
}
