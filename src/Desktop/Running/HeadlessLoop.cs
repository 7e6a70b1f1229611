namespace HorseSiege.Desktop.Running;

/// <summary>No window: fixed 1/60 s frames, as fast as the machine goes.</summary>
internal static class HeadlessLoop
{
    public const float Step = 1f / 60f;

    /// <summary>Runs frames until the run is over (a signal such as Ctrl+C ends it between frames).</summary>
    public static int Run(RunSession session)
    {
        while (session.RunFrame(Step))
        {
        }
        return 0;
    }
}
