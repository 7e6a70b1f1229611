namespace HorseSiege.Platform.Timing;

/// <summary>
/// The clock of one running game. The host advances it by the real step it is given, so
/// tests and headless runs drive it with a fixed step.
/// </summary>
public sealed class GameTime
{
    private float _scale = 1f;

    /// <summary>Seconds of one physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>
    /// Game-time step: the frame's real step × the time scale, or the fixed step while the
    /// physics-step hooks run.
    /// </summary>
    public float Delta { get; internal set; }

    /// <summary>Real step of this frame, unaffected by the time scale.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Game time since start (stands still while the scale is 0).</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Real time since the game started.</summary>
    public float RealTime => (float)RealSeconds;

    public double RealSeconds { get; private set; }

    /// <summary>Frames begun since start.</summary>
    public long Frame { get; private set; }

    /// <summary>The global time scale: 0 pauses game time, 1 is normal speed.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void BeginFrame(float realDelta)
    {
        Frame++;
        RealDelta = Math.Max(0, realDelta);
        Delta = RealDelta * _scale;
        RealSeconds += RealDelta;
        GameSeconds += Delta;
    }
}
