using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Combat;

/// <summary>Roman quota met: 1.2 s later the game freezes and the level is completed.</summary>
public sealed class OverRome : ObjectiveWatcher
{
    public int RomeKill = 5;

    // A run starts every frame at the quota; they all wait the same time.
    private static readonly WaitGameSeconds _wait = new(1.2f);
    private bool _warnedNoManager;

    protected override int CounterOf(EnemeyController counters) => counters.killRome;
    protected override int Quota => RomeKill;

    protected override WaitGameSeconds RunWait => _wait;

    protected override void StartOverEnemey()
    {
        Time.Scale = 0;
        Destroy(Owner);
        if (LiveSingletons.Of(GamePlayManger.Instance) is { } manager)
            manager.FinishLevel();
        else
            WarnOnce(ref _warnedNoManager, "no gameplay manager in this level; the level cannot be completed.");
        Log.Write("Finish Level");
    }

    // The cameras are held like the other watchers' but never used here.
    protected override void WarnMissingCameras()
    {
    }
}
