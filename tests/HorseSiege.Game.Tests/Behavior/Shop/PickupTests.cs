/*
 * Runs AddCoins and UnlockItem pickups through stepped frames of a play scene and checks what ends
 * up in the preferences. A test first sets any starting balance or flag, then passes OpenPlay a
 * builder that places the objects; that call loads the scene and steps one frame. Touches come
 * from overlapping or falling colliders, and key presses from the host's input. The result is read
 * back through the ShopWorld, along with whether the pickup object is dead.
 */
using System.Numerics;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>Coins and unlocks from play: a key, a trigger, a collision; the balance and the flag they write.</summary>
public class PickupTests
{
    /// <summary>
    /// At 60 steps a second this is half a second: the longest a touch may take to register, and
    /// the whole wait in tests that expect nothing to happen.
    /// </summary>
    private const int FrameLimit = 30;

    /// <summary>A coin with a trigger sphere at <paramref name="at"/>.</summary>
    private static SceneObject Coin(SceneBuilder b, AddCoins coins, Vector3 at, string name = "Coin")
    {
        var coin = b.Create(name, position: at);
        coin.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        coin.AddComponent(coins);
        return coin;
    }

    /// <summary>Something solid standing at <paramref name="at"/>, tagged <paramref name="tag"/>.</summary>
    private static SceneObject Toucher(SceneBuilder b, Vector3 at, string tag = "Animal", string name = "Rider")
    {
        // The box is centred on the position, so it reaches 0.5 to either side in x and z and
        // overlaps a coin placed at the same point from the start.
        var rider = b.Create(name, position: at);
        rider.Tag = tag;
        rider.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 1) });
        return rider;
    }

    [Theory]
    [InlineData(5.5f, 10f, 15.5f)]
    [InlineData(null, 10f, 10f)]
    [InlineData(3f, -1f, 2f)]
    public void Trigger_AddsTheAmountToTheBalance_AMissingKeyStartsAtZero_AndTheCoinGoes(float? held, float amount, float after)
    {
        using var w = new ShopWorld();
        // A null leaves the key unwritten, so that row adds 10 to a missing balance and expects
        // 10. The last row shows that a negative amount is subtracted: 3 - 1 = 2.
        if (held is float h)
            w.Balance = h;
        // Assigned inside the builder, which runs during OpenPlay, so it may be read only after
        // that call.
        SceneObject? coin = null;

        w.OpenPlay(b =>
        {
            coin = Coin(b, new AddCoins { AddTo = ShopWorld.Coins, amount = amount, OnTrigger = true }, Vector3.Zero);
            Toucher(b, Vector3.Zero);
        });

        Assert.True(w.Host.RunUntil(() => coin!.IsDead, FrameLimit, ShopWorld.Step));
        Assert.Equal(after, w.Balance);
    }

    [Fact]
    public void Trigger_TwoCollidersEnterTogether_TheCoinPaysOnce()
    {
        using var w = new ShopWorld();
        SceneObject? coin = null;

        w.OpenPlay(b =>
        {
            coin = Coin(b, new AddCoins { AddTo = ShopWorld.Coins, amount = 10, OnTrigger = true }, Vector3.Zero);
            // The boxes span x from -0.1 to 0.9 and from -0.9 to 0.1, and the coin's sphere spans
            // -0.5 to 0.5, so both overlap it in the same step. Paying per collider would give 20
            // instead of 10.
            Toucher(b, new Vector3(0.4f, 0, 0));
            Toucher(b, new Vector3(-0.4f, 0, 0), name: "Roman");
        });

        Assert.True(w.Host.RunUntil(() => coin!.IsDead, FrameLimit, ShopWorld.Step));
        Assert.Equal(10f, w.Balance);
    }

    [Theory]
    [InlineData("", "Untagged", true)]
    [InlineData("Animal", "Animal", true)]
    [InlineData("Animal", "Rome", false)]
    public void Trigger_OnlyWithTag_EmptyLetsAnyColliderTakeIt_ElseOnlyThatTag(string onlyWithTag, string touchedBy, bool taken)
    {
        using var w = new ShopWorld();
        SceneObject? coin = null;

        w.OpenPlay(b =>
        {
            coin = Coin(b, new AddCoins { AddTo = ShopWorld.Coins, amount = 4, OnTrigger = true, OnlyWithTag = onlyWithTag }, Vector3.Zero);
            Toucher(b, Vector3.Zero, touchedBy);
        });
        // Runs a fixed number of frames, because the row with the wrong tag has no event to wait
        // for.
        w.Frames(FrameLimit);

        Assert.Equal(taken, coin!.IsDead);
        Assert.Equal(taken ? 4f : 0f, w.Balance);
    }

    [Fact]
    public void Trigger_OnTriggerOff_NothingIsAddedAndTheCoinStays()
    {
        using var w = new ShopWorld();
        SceneObject? coin = null;

        w.OpenPlay(b =>
        {
            // OnCollision is set while the coin's collider is a trigger, so this also shows that a
            // trigger overlap does not count as a collision.
            coin = Coin(b, new AddCoins { AddTo = ShopWorld.Coins, amount = 4, OnCollision = true }, Vector3.Zero);
            Toucher(b, Vector3.Zero);
        });
        w.Frames(FrameLimit);

        Assert.False(coin!.IsDead);
        // Checks the key and not the balance, since a balance of 0 would look the same whether 0
        // was written or nothing was.
        Assert.False(w.Host.Prefs.HasKey(ShopWorld.Coins));
    }

    [Fact]
    public void Collision_OnCollision_AddsAndRemovesTheObject()
    {
        using var w = new ShopWorld();
        SceneObject? coin = null;

        w.OpenPlay(b =>
        {
            // The floor's top is at y = 0 and the sphere's bottom at 0.6 - 0.5 = 0.1, so the coin
            // has a short fall before a real contact. The limit of 120 frames leaves two seconds
            // for it.
            coin = b.Create("Coin", position: new Vector3(0, 0.6f, 0));
            coin.AddComponent(new RigidBody { UseGravity = true, Mass = 1 });
            coin.AddComponent(new SphereCollider { Radius = 0.5f });
            coin.AddComponent(new AddCoins { AddTo = ShopWorld.Coins, amount = 7, OnCollision = true });
            b.Create("Floor", position: new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10) });
        });

        Assert.True(w.Host.RunUntil(() => coin!.IsDead, 120, ShopWorld.Step));
        Assert.Equal(7f, w.Balance);
    }

    [Fact]
    public void KeyBoard_EachPressAddsOnce_HoldingDoesNotRepeat_AndTheObjectStays()
    {
        using var w = new ShopWorld();
        SceneObject? bank = null;
        w.OpenPlay(b =>
        {
            bank = b.Create("Bank");
            bank.AddComponent(new AddCoins { AddTo = ShopWorld.Coins, amount = 2.5f, KeyBoard = true, keyboardKey = "c" });
        });

        // The key is held for five frames, then needs a frame while up so that the second press
        // counts as new. Two presses give 2 × 2.5 = 5; adding on every held frame would give 15.
        w.Host.Input.PressKey("c");
        w.Frames(5);
        w.Host.Input.ReleaseKey("c");
        w.Frame();
        w.Host.Input.PressKey("c");
        w.Frame();

        Assert.Equal(5f, w.Balance);
        Assert.False(bank!.IsDead);
    }

    [Fact]
    public void KeyBoard_Off_TheKeyAddsNothing()
    {
        using var w = new ShopWorld();
        w.OpenPlay(b => b.Create("Bank").AddComponent(new AddCoins { AddTo = ShopWorld.Coins, amount = 2.5f, keyboardKey = "c" }));

        w.Host.Input.PressKey("c");
        w.Frames(2);

        Assert.False(w.Host.Prefs.HasKey(ShopWorld.Coins));
    }

    // A flag of 2 already counts as unlocked on the shop screen; the pickup still writes its 1.
    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(2)]
    public void UnlockItem_Touched_Writes1WhateverTheFlagWas_AndRemovesItself(int? flag)
    {
        using var w = new ShopWorld();
        if (flag is int f)
            w.Host.Prefs.SetInt("Gold Warhorse", f);
        SceneObject? pickup = null;

        w.OpenPlay(b =>
        {
            pickup = b.Create("Hidden Horse");
            pickup.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            pickup.AddComponent(new UnlockItem { itemName = "Gold Warhorse" });
            // The toucher carries no special tag, so the unlock must not depend on one.
            Toucher(b, Vector3.Zero, "Untagged");
        });

        Assert.True(w.Host.RunUntil(() => pickup!.IsDead, FrameLimit, ShopWorld.Step));
        Assert.Equal(1, w.Flag("Gold Warhorse"));
    }

    [Fact]
    public void UnlockItem_TwoPickupsOfOneItem_BothWrite1AndBothGo()
    {
        using var w = new ShopWorld();
        var pickups = new List<SceneObject>();

        w.OpenPlay(b =>
        {
            // The pickups stand 6 apart and the rider is 1 wide, so it can touch one without
            // reaching the other.
            foreach (float x in new[] { -3f, 3f })
            {
                var pickup = b.Create("Hidden Horse", position: new Vector3(x, 0, 0));
                pickup.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
                pickup.AddComponent(new UnlockItem { itemName = "Gold Warhorse" });
                pickups.Add(pickup);
            }
        });
        // Created after the scene has loaded so the test can keep moving it. It is placed before
        // the next step runs, at the first pickup.
        var rider = w.Host.CreateObject("Rider");
        rider.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 1) });
        rider.Transform.Position = new Vector3(-3, 0, 0);
        Assert.True(w.Host.RunUntil(() => pickups[0].IsDead, FrameLimit, ShopWorld.Step));
        // Overwrites the first pickup's 1; otherwise the final check would pass even if the second
        // pickup wrote nothing.
        w.Host.Prefs.SetInt("Gold Warhorse", 5);

        rider.Transform.Position = new Vector3(3, 0, 0);

        Assert.True(w.Host.RunUntil(() => pickups[1].IsDead, FrameLimit, ShopWorld.Step));
        Assert.Equal(1, w.Flag("Gold Warhorse"));
    }
}
