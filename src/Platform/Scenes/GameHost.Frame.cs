using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Scenes;

public sealed partial class GameHost
{
    // At most this much game time is caught up with physics in one frame, so a long stall
    // does not turn into a burst of hundreds of steps.
    private const float MaxCatchUp = 0.25f;
    private float _fixedAccumulator;
    private bool _wasPaused;

    /// <summary>Number of fixed steps taken since start.</summary>
    public long PhysicsSteps { get; private set; }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds: the fed input, the clock, the
    /// tapes, input, start hooks, the physics steps owed, frame hooks, timed sequences,
    /// animators and audio, late hooks, destroys, a requested scene load and preferences, then
    /// the services, in that order. The stages named by <see cref="FrameStage"/> run the work
    /// added to <see cref="Stages"/>.
    /// </summary>
    public void Step(float realDelta)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _current = this;
        Stages.Run(FrameStage.FeedInput);
        Time.BeginFrame(realDelta);
        Stages.Run(FrameStage.Tapes);
        Input.BeginFrame();
        Interface.ProcessInput();
        Input.LatchAxes();

        RunStarts();
        RunPhysics();
        RunHook(HookMask.Frame);
        Sequences.ResumeAll();
        Navigation.Advance(Time.Delta);
        Animation.Advance(Time.Delta);
        Audio.Advance(Time.RealDelta);
        RunHook(HookMask.LateFrame);

        PerformDelayedDestroys();
        PerformDestroys();
        var scene = Scenes.Active;
        Scenes.PerformPending();
        WritePreferences(sceneChanged: Scenes.Active != scene);

        Stages.Run(FrameStage.Ads);
        Stages.Run(FrameStage.SocialScreens);
        Stages.Run(FrameStage.QueuedWork);
        Stages.Run(FrameStage.PushMessages);
        Stages.Run(FrameStage.FrameEnd);
    }

    // Preferences reach the disk at most once a second, but always when the scene changes or
    // the game pauses (time scale 0), so a crash costs at most a second of score.
    private void WritePreferences(bool sceneChanged)
    {
        bool paused = Time.Scale == 0;
        if (sceneChanged || (paused && !_wasPaused))
            Prefs.RequestWrite();
        _wasPaused = paused;
        Prefs.EndOfFrame(Time.RealSeconds);
    }

    /// <summary>Runs <paramref name="frames"/> frames of a fixed step.</summary>
    public void Run(int frames, float step = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
            Step(step);
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds; false when it still does not
    /// after <paramref name="frameLimit"/> frames.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int frameLimit, float step = 1f / 60f)
    {
        for (int i = 0; i < frameLimit; i++)
        {
            if (condition())
                return true;
            Step(step);
        }
        return condition();
    }

    private void RunStarts()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.Started || !c.Created || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            if ((c.Hooks & HookMask.Start) == 0)
                continue;
            try { c.OnStart(); } catch (Exception e) { ReportError(c, nameof(c.OnStart), e); }
        }
    }

    private void RunPhysics()
    {
        if (Time.Delta <= 0)
            return;
        _fixedAccumulator = Math.Min(_fixedAccumulator + Time.Delta, MaxCatchUp);
        float frameDelta = Time.Delta;
        // A small tolerance keeps 1/60 s frames from drifting into an extra step now and then.
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f)
        {
            _fixedAccumulator -= GameTime.FixedStep;
            Time.Delta = GameTime.FixedStep;
            RunHook(HookMask.PhysicsStep);
            Physics.Step(GameTime.FixedStep);
            PhysicsSteps++;
        }
        Time.Delta = frameDelta;
    }

    private void RunHook(HookMask hook)
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if ((c.Hooks & hook) == 0 || !c.Started || !c.IsActiveAndEnabled)
                continue;
            try
            {
                switch (hook)
                {
                    case HookMask.Frame: c.OnFrame(); break;
                    case HookMask.PhysicsStep: c.OnPhysicsStep(); break;
                    case HookMask.LateFrame: c.OnLateFrame(); break;
                }
            }
            catch (Exception e)
            {
                ReportError(c, hook.ToString(), e);
            }
        }
    }
}
