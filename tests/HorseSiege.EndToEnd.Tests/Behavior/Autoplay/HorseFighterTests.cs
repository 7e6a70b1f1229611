/*
 * Lets the autoplay pilot fight in a loaded Level0 and checks that it turns to soldiers beside the
 * horse, gives up on one it cannot reach, and fetches health before fighting when it is low. Each
 * test starts a LevelRun with a fixed seed, lets it run briefly so that the level's objects are
 * there, rearranges them, and only then switches Autoplay on. RunUntil steps the game until its
 * condition holds or the given number of frames is used up.
 */
using System.Numerics;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior.Autoplay;

/// <summary>The horseback fighter in Level0's camp, with the soldiers placed by the test.</summary>
public class HorseFighterTests
{
    private const float RecruitHealth = 100;

    /// <summary>
    /// The angles are degrees around the vertical axis, counted from the way the horse faces. NaN
    /// as the second means that there is only one soldier.
    /// </summary>
    [Theory]
    [InlineData(60, -60, 1.9f, true)]
    [InlineData(70, -70, 2.2f, true)]
    [InlineData(-110, float.NaN, 2.0f, false)]
    [InlineData(55, float.NaN, 1.9f, false)]
    public void SoldiersAtTheHorsesFlanks_Autoplay_TurnsToThemAndCutsThemDown(float first, float second, float distance, bool facingATent)
    {
        using var run = new LevelRun("Level0", seed: 2);
        run.Run(2);
        var horse = run.Horse;
        var facing = Facing(horse);
        // Nose to a tent, the horse cannot turn by riding on.
        if (facingATent)
            horse.Transform.Position = run.Host.Find("Tent 0")!.Transform.Position - facing * 2.6f;
        // Comes back in the order of the names, so soldiers[i] belongs to angles[i].
        var soldiers = KeepOnly(run.Host, float.IsNaN(second) ? ["Roman 0"] : ["Roman 0", "Roman 1"]);
        float[] angles = [first, second];
        for (int i = 0; i < soldiers.Count; i++)
        {
            // With the horse facing (0, 0, 1), 60 degrees gives about (0.87, 0, 0.5), and a
            // distance of 1.9 puts the soldier at about (1.65, 0, 0.95) from the horse.
            var way = Vector3.Transform(facing, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angles[i] * MathF.PI / 180));
            soldiers[i].Transform.Position = horse.Transform.Position + way * distance;
            // Recruits, however tough the level's own soldiers are: the test is of the turning.
            soldiers[i].GetComponent<SoldierHealth>()!.realHealth = RecruitHealth;
        }

        run.Autoplay = true;

        // 900 frames at 60 a second are the fifteen seconds of the message.
        Assert.True(run.RunUntil(() => soldiers.All(s => s.GetComponent<SoldierHealth>()!.realHealth <= 0), 900),
            $"the soldiers at {first}° and {second}° were not cut down in fifteen seconds");
        Assert.True(run.Health >= 50, $"the rider lost {100 - run.Health} health to them");
    }

    [Fact]
    public void NearestSoldierCannotBeReached_Autoplay_GivesUpOnHimAndCutsDownAnother()
    {
        using var run = new LevelRun("Level0", seed: 3);
        run.Run(2);
        // Behind the field's back wall, near the rider's start, and held there.
        var stranded = run.Host.Find("Roman 0")!;
        // All three are switched off before he is moved, so that he stays where he is put.
        stranded.GetComponent<SoldierSteering>()!.Enabled = false;
        stranded.GetComponent<ChaseStride>()!.Enabled = false;
        stranded.GetComponent<NavAgent>()!.Enabled = false;
        stranded.Transform.Position = run.Horse.Transform.Position + new Vector3(0, 0, -12.5f);
        // A static reference, so it is read only once the level is running.
        var counters = EnemeyController.Refrence!;

        run.Autoplay = true;

        Assert.True(run.RunUntil(() => counters.killRome >= 1, 3000), "no soldier was cut down: the pilot kept at the one it cannot reach");
        Assert.Contains(run.Host.Log.Lines, l => l.StartsWith("Autoplay: no progress toward Roman 0", StringComparison.Ordinal));
        // killRome does not say who fell, so this makes sure it was not the stranded one.
        Assert.True(stranded.GetComponent<SoldierHealth>()!.realHealth > 0);
    }

    [Fact]
    public void RiderLowOnHealth_Autoplay_FetchesAHealthPickupBeforeFighting()
    {
        using var run = new LevelRun("Level0", seed: 5);
        run.Run(2);
        run.Horse.GetComponent<PlayerHealth>()!.realHealth = 30;
        int pickups = Pickups(run.Host);
        var counters = EnemeyController.Refrence!;

        run.Autoplay = true;

        Assert.True(run.RunUntil(() => Pickups(run.Host) < pickups, 1800), "no health pickup was taken");
        // The run stopped as soon as a pickup was gone, so a zero here means that no soldier was
        // cut down before it.
        Assert.Equal(0, counters.killRome);
        Assert.True(run.Health > 30, $"health {run.Health} after the pickup");
    }

    /// <summary>
    /// A pickup drops out of the count whether it is destroyed or only switched off.
    /// </summary>
    private static int Pickups(GameHost host) => host.Objects.Count(o => !o.IsDead && o.ActiveInHierarchy && o.Tag == ContentTags.HealthPickup);

    /// <summary>The way the horse faces: toward the point its sword strikes, which is ahead of it.</summary>
    private static Vector3 Facing(SceneObject horse)
    {
        // The height is left out so that soldiers are placed level with the horse. The strike
        // point must not lie straight above or below it, as normalizing a zero vector gives NaN.
        var ahead = horse.GetComponent<AttackAxeCollisionRome>()!.HitPoints!.Position - horse.Transform.Position;
        return Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z));
    }

    /// <summary>Switches off every soldier but the ones named, and returns those in the order named.</summary>
    private static List<SceneObject> KeepOnly(GameHost host, string[] names)
    {
        // One slot for each name keeps the caller's order; a slot still empty at the end makes the
        // method throw with the missing name.
        var kept = new SceneObject?[names.Length];
        // Walks a copy of the list, so switching objects off cannot disturb the loop.
        foreach (var o in host.Objects.ToList())
        {
            // Objects without SoldierHealth are left as they are.
            if (o.IsDead || o.GetComponent<SoldierHealth>() is null)
                continue;
            int index = Array.IndexOf(names, o.Name);
            if (index >= 0)
                kept[index] = o;
            else
                o.SetActive(false);
        }
        return kept.Select((o, i) => o ?? throw new InvalidOperationException($"no soldier named '{names[i]}'")).ToList();
    }
}
