using System.Collections;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Compares one kill counter with its quota every frame; while they are equal, every frame
/// starts a new run of the watcher's timed sequence.
/// </summary>
public abstract class ObjectiveWatcher : Behaviour
{
    public CameraFollow? cameraOne;
    public SmoothFollow? cameraTwo;

    private bool _warnedNoCounters;

    /// <summary>The watched counter of <paramref name="counters"/>.</summary>
    protected abstract int CounterOf(EnemeyController counters);

    protected abstract int Quota { get; }

    /// <summary>One run: its wait, then its steps.</summary>
    protected abstract IEnumerator StartOverEnemey();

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
            StartSequence(StartOverEnemey());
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
