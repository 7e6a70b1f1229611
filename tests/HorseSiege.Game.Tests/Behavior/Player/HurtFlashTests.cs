/*
 * Adds a HurtFlash to the rider's level and checks that damage on successive frames counts as one
 * blow, with one sound and a flash that goes out again.
 */
using HorseSiege.Game.Player;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Game.Tests.Behavior.Player;

public class HurtFlashTests
{
    [Fact]
    public void HealthDrop_FlashesAndThudsOncePerBlow_ThenFades()
    {
        HurtFlash? hurt = null;
        Panel? flash = null;
        AudioSource? source = null;
        using var world = RiderWorld.Create(100, more: b =>
        {
            var horse = b.Host.Find("Horse")!;
            source = horse.AddComponent(new AudioSource());
            flash = b.Create("HurtFlash").AddComponent(new Panel());
            hurt = b.Create("Hurt").AddComponent(new HurtFlash
            {
                Health = horse.GetComponent<PlayerHealth>(), Flash = flash, Source = source,
                Sound = new AudioClip("thud", new float[2205], 22050),
            });
        });
        // A few frames without damage come first, to show that the starting health is not itself
        // taken for a drop.
        world.Host.Run(3, RiderWorld.Frame);
        Assert.False(flash!.Enabled);

        // A blow dealt over three frames of contact: one thud, one flash.
        for (int i = 0; i < 3; i++)
        {
            world.Health.plyaerTakeDamge(2);
            world.Host.Step(RiderWorld.Frame);
        }
        Assert.True(flash.Enabled);
        Assert.Single(source!.OneShots);

        // Forty frames are about 0.67 s without further damage, time enough for the flash to end.
        world.Host.Run(40, RiderWorld.Frame);
        Assert.False(flash.Enabled);
    }
}
