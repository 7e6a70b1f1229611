using System.Numerics;
using HorseSiege.EndToEnd.Tests.Behavior.Gameplay;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Physics;

namespace HorseSiege.EndToEnd.Tests.Regression;

/// <summary>
/// Hand-ridden turns through Level0's camp once set the horse spinning off the map: after it
/// had stood still its body woke with a spin past the rotation lock, the motor's push then
/// spiralled, and the gallop compounded it. Each ride is played through the movement axes and
/// the run key, as a player rides, and checked in every frame.
/// </summary>
public class HorseRideTests
{
    private const float Frame = GameSession.Step;

    /// <summary>One stretch of a ride: how long, the two movement axes and whether the run key is held.</summary>
    private readonly record struct Leg(float Seconds, float Horizontal, float Vertical, bool Gallop = false);

    // The camera looks along world +z at the start, so "Vertical" 1 rides from the start toward
    // the camp; a tent stands just short of it, and the soldiers patrol round its middle.
    private static readonly Dictionary<string, Leg[]> _rides = new()
    {
        ["sharp left and right beside the soldiers"] =
            [new(4.2f, 0.3f, 1), new(1, -1, 0), new(1, 1, 0), new(1, 0, 1), new(0.7f, 1, 0), new(0.7f, -1, 0)],
        ["U-turn among the soldiers"] = [new(4.2f, 0.3f, 1), new(2, 0, -1), new(2, 0, 1)],
        ["toward the camera after a halt in the camp"] = [new(4.2f, 0.3f, 1), new(2, 0, 0), new(3, 0, -1)],
        ["toward the camera after a halt by the tent"] = [new(4, 0, 1), new(2, 0, 0), new(3, 0, -1)],
        ["gallop started after a turn"] = [new(4, 0.3f, 1), new(1, -1, 0), new(3, 1, 1, Gallop: true)],
        ["gallop back after a siege-like stop"] = [new(4, 0, 1), new(2, 0, 0), new(0.3f, 0, -1), new(3, 0, -1, Gallop: true)],
        ["galloping zigzag through the camp"] =
            [new(2.4f, 0.3f, 1, true), new(0.8f, 1, 0.3f, true), new(0.8f, -1, 0.3f, true), new(0.8f, 1, 0.3f, true), new(1.5f, -1, -1, true)],
    };

    public static TheoryData<string, int> RidesAndSeeds()
    {
        var data = new TheoryData<string, int>();
        foreach (var ride in _rides.Keys)
            foreach (int seed in new[] { 3, 8, 21 })
                data.Add(ride, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(RidesAndSeeds))]
    public void HorseRide_SharpTurnsThroughTheCamp_StaysOnTheFieldUprightAndUnderGallopSpeed(string ride, int seed)
    {
        using var game = new GameSession(seed: seed);
        game.Host.Scenes.LoadNow("Level0");
        game.Host.Step(Frame);
        // The ride is of the horse among the soldiers, not of the fight: their blows do no harm.
        foreach (var obj in game.Host.Objects)
            if (obj.GetComponent<SoldierWeaponProbe>() is { } weapon)
                weapon.damageCount = 0;
        var horse = game.Host.Find("Horse")!;
        var body = horse.GetComponent<RigidBody>()!;
        float gallopSpeed = horse.GetComponent<MovementNinja>()!.walkingSpeed * horse.GetComponent<HorseController>()!.GallopMultiplier;
        var scene = game.Host.Scenes.Active!;
        var min = scene.GroundMin - new Vector3(1.5f);
        var max = scene.GroundMax + new Vector3(1.5f);
        float closestSoldier = float.MaxValue;
        int frame = 0;

        foreach (var leg in _rides[ride])
        {
            game.Host.Input.SetAxis("Horizontal", leg.Horizontal);
            game.Host.Input.SetAxis("Vertical", leg.Vertical);
            if (leg.Gallop)
                game.Host.Input.PressKey("left shift");
            else
                game.Host.Input.ReleaseKey("left shift");
            for (int i = 0; i < leg.Seconds / Frame; i++, frame++)
            {
                game.Host.Step(Frame);
                var at = horse.Transform.Position;
                var flat = new Vector3(body.Velocity.X, 0, body.Velocity.Z);
                string where = $"{ride}, seed {seed}, frame {frame}: horse at {at}, velocity {body.Velocity}, up {horse.Transform.Up}";
                Assert.True(at.X >= min.X && at.X <= max.X && at.Z >= min.Z && at.Z <= max.Z, $"left the field: {where}");
                Assert.True(at.Y > -0.2f && at.Y < 1.5f, $"left the ground: {where}");
                Assert.True(horse.Transform.Up.Y > 0.99f, $"not upright: {where}");
                Assert.True(flat.Length() <= gallopSpeed * 1.1f, $"faster than a gallop ({gallopSpeed}): {where}");
                closestSoldier = MathF.Min(closestSoldier, ClosestRoman(game, at));
            }
        }

        // The ride really went among the soldiers, and the level was still running all along.
        Assert.True(closestSoldier < 4, $"{ride}: the horse never came near a soldier (closest {closestSoldier})");
        Assert.Equal(1f, game.Host.Time.Scale);
    }

    private static float ClosestRoman(GameSession game, Vector3 at)
    {
        float closest = float.MaxValue;
        foreach (var obj in game.Host.Objects)
            if (!obj.IsDead && obj.GetComponent<RomeHealth>() is not null)
                closest = MathF.Min(closest, Vector3.Distance(obj.Transform.Position, at));
        return closest;
    }
}
