namespace HorseSiege.Platform.Animation;

/// <summary>Where one animator layer is: its current state and time, and the state it blends from.</summary>
internal sealed class LayerPlayback
{
    public AnimatorStateDef? Current;
    public float Time;

    /// <summary>True until time first moves in the current state, so an event at 0 still fires.</summary>
    public bool Fresh = true;

    public AnimatorStateDef? Previous;
    public float PreviousTime;
    public float BlendElapsed;
    public float BlendDuration;
    public float Weight = 1;

    public void Enter(AnimatorStateDef? state)
    {
        Current = state;
        Time = 0;
        Fresh = true;
    }
}
