/*
 * Measures how HitFlash answers blows of different weight on one soldier. Rig builds the level and
 * runs a first frame, and Flash lands a blow, reads the strength one frame later and counts frames
 * until the flash ends. The tests compare those results, or land a second blow while the first
 * still shows.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The soldier's flash shows the blow's weight: a heavy blow flashes brighter and longer than a light one.</summary>
public class HitFlashTests
{
    [Fact]
    public void HeavyBlow_AgainstALightOne_FlashesBrighterAndLonger()
    {
        var (lightStrength, lightFrames) = Flash(blow: 3);
        var (heavyStrength, heavyFrames) = Flash(blow: 20);

        Assert.True(heavyStrength > lightStrength, $"heavy {heavyStrength}, light {lightStrength}");
        Assert.Equal(1, heavyStrength);
        Assert.True(heavyFrames > lightFrames, $"heavy {heavyFrames} frames, light {lightFrames}");
    }

    [Fact]
    public void LightBlow_OnAHeavyFlash_DoesNotDimIt()
    {
        var (host, flash, soldier) = Rig();
        using var owned = host;
        soldier.Hit(20);
        host.Step(Arena.Frame);
        soldier.Hit(2);
        host.Step(Arena.Frame);

        // Strength must still be exactly 1 here, so neither the lighter blow nor the extra frame
        // may lower it.
        Assert.Equal(1, flash.Strength);
    }

    private static (float Strength, int Frames) Flash(float blow)
    {
        var (host, flash, soldier) = Rig();
        using var owned = host;
        soldier.Hit(blow);
        host.Step(Arena.Frame);
        float strength = flash.Strength;
        // Starts at 1 because the step above already showed the flash; the limit of 120 frames,
        // two seconds, keeps the loop finite.
        int frames = 1;
        while (flash.Flashing && frames < 120)
        {
            host.Step(Arena.Frame);
            frames++;
        }
        return (strength, frames);
    }

    private static (HorseSiege.Platform.Scenes.GameHost, HitFlash, Soldier) Rig()
    {
        HitFlash? flash = null;
        Soldier? s = null;
        var host = Arena.Load(b =>
        {
            Arena.Counters(b);
            // With 1000 health a blow of 20 is far from killing, and without steering nothing else
            // acts on the soldier.
            s = Arena.Soldier(b, true, Vector3.Zero, 1000, steer: false, agentSpeed: 0);
            s.Root.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Color = new Color(0.5f, 0.1f, 0.1f) });
            flash = s.Root.AddComponent(new HitFlash { Health = s.Health, FullBlow = 20 });
        });
        host.Step(Arena.Frame);
        return (host, flash!, s!);
    }
}
