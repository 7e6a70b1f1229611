using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Hands the level's kill counting to a fresh set of counters once the siege view has taken
/// over. The warriors' watcher starts a switch to the catapult in every frame in which its
/// counter equals the quota; without a handover it would keep pulling the view back to the
/// catapult after the wall has fallen. The fresh counters start the warriors' count again and
/// carry every other count over, so kills made before the siege still count toward the level.
/// The newest counters are the ones every kill and watcher uses.
/// </summary>
public sealed class CounterHandover : Behaviour
{
    public SmoothFollow? SiegeCamera;
    public bool HandedOver;

    protected override void OnFrame()
    {
        if (HandedOver || SiegeCamera is not { Enabled: true })
            return;
        HandedOver = true;
        // Counters left over from an earlier level are not this level's: carry nothing from them.
        var old = EnemeyController.Refrence is { IsLive: true } live ? live : null;
        var fresh = Host.CreateObject("Siege Kill Counters").AddComponent<EnemeyController>();
        if (old is null)
            return;
        fresh.KillWall = old.KillWall;
        fresh.killRome = old.killRome;
        fresh.HaveKey = old.HaveKey;
    }
}
