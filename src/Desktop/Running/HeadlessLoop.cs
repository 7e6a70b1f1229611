namespace HorseSiege.Desktop.Running;

/// <summary>No window: fixed 1/60 s frames, as fast as the machine goes.</summary>
internal static class HeadlessLoop
{
    public const float Step = 1f / 60f;

    public static int Run(RunSession session)
    {
        bool stop = false;
        void OnCancel(object? sender, ConsoleCancelEventArgs e)
        {
            // Ctrl+C ends the run between frames, so the snapshot and log still get written.
            e.Cancel = true;
            stop = true;
        }
        Console.CancelKeyPress += OnCancel;
        try
        {
            while (!Volatile.Read(ref stop) && session.RunFrame(Step))
            {
            }
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
        }
        return 0;
    }
}
