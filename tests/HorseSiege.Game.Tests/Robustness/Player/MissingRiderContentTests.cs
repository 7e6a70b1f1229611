/*
 * Puts one rider component at a time on an otherwise bare "Horse" and checks that each missing
 * need is logged exactly once while the game keeps running without errors. A second theory gives a
 * complete rider damage amounts that are not ordinary numbers.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Game.Tests.Behavior.Player;

namespace HorseSiege.Game.Tests.Robustness.Player;

/// <summary>A level missing what the rider's components need: a log line each, and the game runs on.</summary>
public class MissingRiderContentTests
{
    /// <summary>
    /// "health" is listed four times because the same bare object lacks four things, and each row
    /// checks one of the four lines.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "health", "no slider on an object \"Health foreground\"" },
        { "health", "no text on an object \"HealthText\"" },
        { "health", "no animator" },
        { "health", "no gameplay manager" },
        { "stick", "no motor set" },
        { "motor", "no rigid body" },
        { "attacks", "no animator" },
        { "camera", "no target" },
        { "smooth", "no target" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RiderComponent_ContentMissing_LogsOnceAndKeepsRunning(string component, string message)
    {
        PlayerHealth? health = null;
        using var host = PlayerScene.Load(b =>
        {
            var o = b.Create("Horse");
            o.Tag = "Animal";
            switch (component)
            {
                case "health": health = o.AddComponent(new PlayerHealth { realHealth = 5 }); break;
                case "stick": o.AddComponent<PlayerMoveJoystick>(); break;
                case "motor": o.AddComponent(new MovementNinja { movementDirection = Vector3.One }); break;
                case "attacks": o.AddComponent<PlayerAttacks>(); break;
                case "camera": o.AddComponent<CameraFollow>(); break;
                case "smooth": o.AddComponent<SmoothFollow>(); break;
            }
        });
        // Input is set before the first frame, so components that read it are asked to act while
        // their parts are missing.
        host.Input.SetAxis("Vertical", 1);
        host.Input.PressKey("i");

        host.Run(30, PlayerScene.Frame);
        // The first hit takes 10 from a health of 5, and the second strikes a rider who is already
        // down. For the other components health is null and both calls are skipped.
        health?.plyaerTakeDamge(10);
        health?.plyaerTakeDamge(10);
        host.Run(30, PlayerScene.Frame);

        Assert.Single(host.Log.Lines, l => l.Contains(message, StringComparison.Ordinal) && l.Contains("'Horse'", StringComparison.Ordinal));
        Assert.Equal(0, host.ErrorCount);
    }

    /// <summary>
    /// All rows start from 50. NaN leaves 50 untouched, and 50 minus positive infinity falls below
    /// every limit and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 50f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, 100f)] // an endless heal, clamped by the next frame
    public void PlyaerTakeDamge_NotANumberOrEndless_NaNIsIgnoredTheRestApplies(float amount, float after)
    {
        using var w = RiderWorld.Create(50);
        w.Host.Step(RiderWorld.Frame);

        w.Health.plyaerTakeDamge(amount);
        w.Host.Step(RiderWorld.Frame);

        Assert.Equal(after, w.Health.realHealth);
        Assert.Equal(float.IsNaN(amount) ? 1 : 0, w.Host.Log.Lines.Count(l => l.Contains("damage NaN ignored", StringComparison.Ordinal)));
    }
}
