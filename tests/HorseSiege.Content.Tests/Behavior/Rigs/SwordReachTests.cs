using System.Numerics;
using HorseSiege.Content.Rigs;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Tests.Behavior.Rigs;

/// <summary>
/// Where the rider's blow lands: on a soldier anywhere in the front half-circle within the
/// reach soldiers fight from, never on one behind the horse; a soldier struck flashes.
/// </summary>
public class SwordReachTests
{
    private const string SceneName = "SwordReach";

    [Theory]
    [InlineData(0, 2.4f)]     // straight ahead, at arm's length
    [InlineData(0, 2.8f)]     // ahead, half a stride off
    [InlineData(40, 2.2f)]    // front left
    [InlineData(-40, 2.2f)]   // front right
    [InlineData(80, 2.0f)]    // nearly beside, where soldiers settle
    [InlineData(-80, 2.0f)]
    public void Blow_SoldierInTheFrontHalfCircle_IsHit(float degrees, float distance) =>
        Assert.True(HealthAfterOneBlowFrame(degrees, distance) < SoldierRig.Health, $"a soldier {distance} off at {degrees}° was not hit");

    [Theory]
    [InlineData(180, 2.0f)]   // straight behind
    [InlineData(145, 2.2f)]   // behind the left flank
    [InlineData(-145, 2.2f)]
    [InlineData(0, 4.0f)]     // ahead but out of reach
    public void Blow_SoldierBehindOrOutOfReach_IsNotHit(float degrees, float distance) =>
        Assert.Equal(SoldierRig.Health, HealthAfterOneBlowFrame(degrees, distance));

    [Fact]
    public void Blow_LandsOnASoldier_HisBodyFlashesAndFadesBack()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 3, RethrowErrors = true });
        var roman = RiderAndSoldier(host, 0, 2.2f);
        var tunic = roman.GetComponentsInChildren<MeshRenderer>().First();
        var before = tunic.Color;
        host.Run(1, 1f / 60f);
        host.Find("Horse")!.GetComponent<WeaponSwitch>()!.WeaponActive(true);
        host.Run(1, 1f / 60f);
        host.Find("Horse")!.GetComponent<WeaponSwitch>()!.WeaponActive(false);
        host.Run(1, 1f / 60f);

        Assert.True(roman.GetComponent<HitFlash>()!.Flashing);
        Assert.NotEqual(before, tunic.Color);
        Assert.True(host.RunUntil(() => !roman.GetComponent<HitFlash>()!.Flashing, 60, 1f / 60f), "the flash never faded");
        host.Run(1, 1f / 60f);
        Assert.Equal(before, tunic.Color);
    }

    private static float HealthAfterOneBlowFrame(float degrees, float distance)
    {
        using var host = new GameHost(new GameHostOptions { Seed = 3, RethrowErrors = true });
        var roman = RiderAndSoldier(host, degrees, distance);
        host.Find("Horse")!.GetComponent<WeaponSwitch>()!.WeaponActive(true);
        host.Run(1, 1f / 60f);
        return roman.GetComponent<RomeHealth>()!.realHealth;
    }

    /// <summary>
    /// A rider facing +z and a Roman soldier <paramref name="distance"/> from him at
    /// <paramref name="degrees"/> left of his facing.
    /// </summary>
    private static SceneObject RiderAndSoldier(GameHost host, float degrees, float distance)
    {
        float a = degrees * MathF.PI / 180;
        var soldierAt = new Vector3(-MathF.Sin(a) * distance, 0, MathF.Cos(a) * distance);
        host.Scenes.Register(new SceneDefinition(SceneName, b =>
        {
            RiderRig.Build(b, Vector3.Zero);
            // Patrol far away, so the soldier stands where he is put until the blow.
            SoldierRig.Roman(b, "Roman", soldierAt, new Vector3(0, 0, 40));
        }));
        host.Scenes.LoadNow(SceneName);
        var roman = host.Find("Roman")!;
        roman.Transform.Position = soldierAt;
        return roman;
    }
}
