using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Combat;

/// <summary>Wall quota met: 2 s later the level switches back to the rider.</summary>
#pragma warning disable IDE1006, CS8981 // the scenes know this behaviour by this name
public sealed class explosiongoto : ObjectiveWatcher
#pragma warning restore IDE1006, CS8981
{
    public int WallToKill = 1;

    // A run starts every frame at the quota; they all wait the same time.
    private static readonly WaitGameSeconds _wait = new(2f);
    private bool _warnedNoControls;

    protected override int CounterOf(EnemeyController counters) => counters.KillWall;
    protected override int Quota => WallToKill;

    protected override WaitGameSeconds RunWait => _wait;

    protected override void StartOverEnemey()
    {
        if (cameraTwo is { } two) two.Enabled = false;
        var controls = Controls;
        if (controls is null)
            WarnOnce(ref _warnedNoControls, "no control sets (ButtonCamera) in this level; the controls are not switched.");
        controls?.CatabultButtonTRUE();
        if (cameraOne is { } one) one.Enabled = true;
        controls?.buttonHorseTRUE();
        Log.Write("START FROM NEW ");
    }
}
