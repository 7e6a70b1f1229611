using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The two small fights most tests start from.</summary>
internal static class Skirmish
{
    /// <summary>
    /// A soldier at the origin that stays put (its agent does not walk), the rider far off and
    /// the kill counters; one frame has run.
    /// </summary>
    public static (GameHost Host, Soldier Soldier, EnemeyController Counters) Lone(bool roman, float health, float yaw = 0)
    {
        Soldier? s = null;
        EnemeyController? counters = null;
        var host = Arena.Load(b =>
        {
            counters = Arena.Counters(b);
            Arena.Rider(b, new Vector3(0, 0, 40));
            s = Arena.Soldier(b, roman, Vector3.Zero, health, yaw, agentSpeed: 0);
        });
        host.Step(Arena.Frame);
        return (host, s!, counters!);
    }

    /// <summary>
    /// The rider at <paramref name="riderAt"/> and a walking soldier at the origin with the
    /// kill counters; nothing has run yet.
    /// </summary>
    public static (GameHost Host, Soldier Soldier, PlayerHealth Rider) Duel(bool roman, Vector3 riderAt, float health = 100,
        params Vector3[] patrol)
    {
        Soldier? s = null;
        PlayerHealth? rider = null;
        var host = Arena.Load(b =>
        {
            Arena.Counters(b);
            rider = Arena.Rider(b, riderAt);
            s = Arena.Soldier(b, roman, Vector3.Zero, health, patrol: patrol);
        });
        return (host, s!, rider!);
    }
}
