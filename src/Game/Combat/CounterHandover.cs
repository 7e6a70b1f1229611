using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Hands the level's kill counting to a fresh set of counters once the siege view has taken
/// over. The warriors' watcher starts a switch to the catapult in every frame in which its
/// counter equals the quota; without a handover it would keep pulling the view back to the
/// catapult after the wall has fallen. The newest counters are the ones every kill and watcher uses.
/// </summary>
public sealed class CounterHandover : Behaviour
{
    public SmoothFollow? siegeCamera;
    public bool handedOver;

    protected override void OnFrame()
    {
        if (handedOver || siegeCamera is not { Enabled: true })
            return;
        handedOver = true;
        Host.CreateObject("Siege Kill Counters").AddComponent<EnemeyController>();
    }
}
