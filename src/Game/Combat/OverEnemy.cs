using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Combat;

/// <summary>Warriors' quota met: 3 s later the level switches to the catapult.</summary>
public sealed class OverEnemy : ObjectiveWatcher
{
    public int EnemyToKill = 2;

    // A run starts every frame at the quota; they all wait the same time.
    private static readonly WaitGameSeconds _wait = new(3f);
    private bool _warnedNoControls;

    protected override int CounterOf(EnemeyController counters) => counters.KillEnemy;
    protected override int Quota => EnemyToKill;

    protected override WaitGameSeconds RunWait => _wait;

    protected override void StartOverEnemey()
    {
        if (cameraOne is { } one) one.Enabled = false;
        var controls = Controls;
        if (controls is null)
            WarnOnce(ref _warnedNoControls, "no control sets (ButtonCamera) in this level; the controls are not switched.");
        controls?.buttonHorse();
        if (cameraTwo is { } two) two.Enabled = true;
        controls?.CatabultButton();
        Log.Write("SEE YOUR CAMERA AND CHANGE DERICTION NOW");
    }
}
