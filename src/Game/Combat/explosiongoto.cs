using System.Collections;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Combat;

/// <summary>Wall quota met: 2 s later the level switches back to the rider.</summary>
public sealed class explosiongoto : ObjectiveWatcher
{
    public int WallToKill = 1;

    // A run starts every frame at the quota; they all wait the same time.
    private static readonly WaitGameSeconds _wait = new(2f);
    private bool _warnedNoControls;

    protected override int CounterOf(EnemeyController counters) => counters.KillWall;
    protected override int Quota => WallToKill;

    protected override IEnumerator StartOverEnemey()
    {
        yield return _wait;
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
