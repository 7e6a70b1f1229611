using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Compares one kill counter with its quota every frame; while they are equal, every frame
/// starts a new run of the watcher's timed sequence. The runs are one-step sequences with a
/// cached step, and the runs started while the game stands still share one slot, so a watcher at
/// its quota allocates nothing frame after frame, also behind a pause or an end panel.
/// </summary>
public abstract class ObjectiveWatcher : Behaviour
{
    public CameraFollow? cameraOne;
    public SmoothFollow? cameraTwo;

    private readonly Action _run;
    private bool _warnedNoCounters;

    protected ObjectiveWatcher() => _run = StartOverEnemey;

    /// <summary>The watched counter of <paramref name="counters"/>.</summary>
    protected abstract int CounterOf(EnemeyController counters);

    protected abstract int Quota { get; }

    /// <summary>How long a run waits before its steps.</summary>
    protected abstract WaitGameSeconds RunWait { get; }

    /// <summary>One run's steps, after its wait.</summary>
    protected abstract void StartOverEnemey();

    protected override void OnCreated()
    {
        cameraOne = Find(ObjectNames.MainCamera)?.GetComponent<CameraFollow>();
        cameraTwo = Find(ObjectNames.MainCamera)?.GetComponent<SmoothFollow>();
        WarnMissingCameras();
    }

    protected override void OnFrame()
    {
        if (LiveSingletons.Of(EnemeyController.Refrence) is not { } counters)
        {
            ContentWarning.WriteOnce(ref _warnedNoCounters, this, "no kill counters in this level; the objective is never met.");
            return;
        }
        if (CounterOf(counters) == Quota)
            RepeatSequence(RunWait, _run);
    }

    /// <summary>The registered control sets, when they belong to the running level.</summary>
    protected static ButtonCamera? Controls => LiveSingletons.Of(ButtonCamera.Instance);

    /// <summary>Logs, once per watcher, something a run needs that the level lacks.</summary>
    protected void WarnOnce(ref bool warned, string what) => ContentWarning.WriteOnce(ref warned, this, what);

    /// <summary>Only the switching watchers use the cameras.</summary>
    protected virtual void WarnMissingCameras() =>
        ContentWarning.WriteIf(cameraOne is null || cameraTwo is null, this,
            "needs both follow cameras on an object \"Main Camera\"; the view is not switched.");
}
