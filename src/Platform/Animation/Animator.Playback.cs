/*
 * Advances an animator's layers by one frame and hands the resulting poses to its part poser. Tick
 * scales the frame time, moves each layer's playback and any running blend on, fires clip events,
 * then lets TryTransition switch the state; Pose runs last, so it shows the states chosen this
 * frame. Layer times are kept unwrapped, because events and exit times are found by comparing the
 * time before and after the step.
 */
namespace HorseSiege.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// One frame: per layer, move time on, fire the events passed, take at most one
    /// transition; then pose the parts from every layer.
    /// </summary>
    void IAnimationDriver.Tick(float dt)
    {
        if (!EnsureRuntime())
            return;
        float scaled = dt * Speed;
        if (!float.IsFinite(scaled))
            return;
        var controller = _runtimeController;
        for (int l = 0; l < _layers.Length; l++)
        {
            var run = _layers[l];
            if (run.Current is not { } state)
                continue;
            float step = scaled * state.Speed;
            float from = run.Time;
            // Stays set until the first forward step, so an event at the very start of a clip
            // fires once even if playback was held at speed 0 before.
            bool fresh = run.Fresh;
            run.Time += step;
            if (step > 0)
                run.Fresh = false;
            // Runs before TryTransition, so a blend begun this frame starts at zero elapsed time.
            AdvanceBlend(run, scaled);

            if (step > 0 && state.Clip is { } clip)
            {
                AnimationEvents.FireBetween(this, clip, from, run.Time, fresh, ref _warnedEvents);
                // An event may have swapped the controller or switched the animator off.
                if (_runtimeController != controller || !IsActiveAndEnabled)
                    return;
            }
            if (run.Current == state)
                TryTransition(controller!.Layers[l], run, state, from, fresh);
        }
        Pose();
    }

    private static void AdvanceBlend(LayerPlayback run, float scaled)
    {
        if (run.Previous is null)
            return;
        run.PreviousTime += scaled * run.Previous.Speed;
        // The state's own speed does not count here, and reversed playback still carries the blend
        // towards its end.
        run.BlendElapsed += MathF.Abs(scaled);
        if (run.BlendElapsed >= run.BlendDuration)
            run.Previous = null;
    }

    private void TryTransition(AnimatorLayerDef layer, LayerPlayback run, AnimatorStateDef state, float from, bool fresh)
    {
        // Any-state transitions go first and ignore exit times; skipping those to the current
        // state keeps a condition that stays true from restarting it each frame.
        var any = layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.To != state && ConditionsHold(t))
            {
                Begin(run, t);
                return;
            }
        }
        var own = state.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (ExitReached(t, state, from, run.Time, fresh) && ConditionsHold(t))
            {
                Begin(run, t);
                return;
            }
        }
    }

    /// <summary>
    /// Whether the exit time is met this frame. A looping state with an exit time below 1 offers
    /// it once per pass (the frame that crosses it); otherwise it holds from that time on.
    /// </summary>
    private static bool ExitReached(AnimatorTransitionDef t, AnimatorStateDef state, float from, float to, bool fresh)
    {
        if (t.ExitTime is not float exit)
            return true;
        float length = state.PlayLength;
        float n0 = from / length, n1 = to / length;
        if (!state.Loops || exit >= 1)
            return n1 >= exit;
        if (!(n1 > n0))
            return false;
        float before = n0 - exit;
        // Starting exactly on the exit point counts as crossing it; with exit 0 a new state would
        // otherwise wait a whole pass.
        if (fresh && before == MathF.Floor(before))
            return true;
        // Next exit point after n0: with exit 0.75, going from 1.7 to 1.8 gives 0 + 1 + 0.75 =
        // 1.75, so it is met; from 1.8 the next is 2.75.
        return MathF.Floor(before) + 1 + exit <= n1;
    }

    private bool ConditionsHold(AnimatorTransitionDef t)
    {
        var indices = t.ParameterIndex;
        for (int i = 0; i < indices.Length; i++)
        {
            int p = indices[i];
            // A negative index marks a condition ResolveConditions could not tie to a parameter,
            // so the transition never fires. No conditions at all means true.
            if (p < 0 || !t.ConditionAt(i).Holds(_values[p]))
                return false;
        }
        return true;
    }

    private static void Begin(LayerPlayback run, AnimatorTransitionDef t)
    {
        if (t.Duration > 0 && run.Current is not null)
        {
            // Saved before Enter replaces the current state. A blend still running is cut short,
            // as only one previous state is kept.
            run.Previous = run.Current;
            run.PreviousTime = run.Time;
            run.BlendElapsed = 0;
            run.BlendDuration = t.Duration;
        }
        else
        {
            run.Previous = null;
        }
        run.Enter(t.To);
    }

    private void Pose()
    {
        var poser = _poser!;
        poser.BeginFrame();
        for (int l = 0; l < _layers.Length; l++)
        {
            var run = _layers[l];
            // A layer at zero weight is left out of the pose only; Tick still advances it and
            // fires its events.
            if (run.Weight <= 0 || run.Current is not { } state)
                continue;
            poser.BeginLayer();
            if (state.Clip is { } clip && MapFor(state) is { } map)
                poser.Sample(clip, map, run.Time, previous: false);
            float blend = 1;
            if (run.Previous is { } previous && run.BlendDuration > 0)
            {
                blend = Math.Clamp(run.BlendElapsed / run.BlendDuration, 0, 1);
                if (previous.Clip is { } previousClip && MapFor(previous) is { } previousMap)
                    poser.Sample(previousClip, previousMap, run.PreviousTime, previous: true);
            }
            poser.MixLayer(run.Weight, blend);
        }
        poser.Apply();
    }
}
