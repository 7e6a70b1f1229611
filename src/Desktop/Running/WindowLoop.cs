using HorseSiege.Desktop.Drawing;
using HorseSiege.Desktop.Input;
using HorseSiege.Desktop.Sound;
using Raylib_cs;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// The game in a window: real-time frames (the measured frame time, at most 0.1 s), device
/// input before each frame, sound mirrored after it, then the world and the interface drawn.
/// </summary>
internal sealed class WindowLoop
{
    /// <summary>Longest step one frame may take, so a stall does not become a leap.</summary>
    public const float MaxStep = 0.1f;

    private readonly RunSession _session;

    private WindowLoop(RunSession session) => _session = session;

    public static int Run(RunSession session, TextWriter error) => new WindowLoop(session).Run(error);

    private int Run(TextWriter error)
    {
        var options = _session.Options;
        var log = _session.Host.Log;
        if (DisplayProbe.Problem() is { } problem)
        {
            error.WriteLine($"horse-siege: cannot open a window: {problem}.");
            return GameRunner.StartFailure;
        }
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.None);
        // The glyphs and pictures are made on other threads while the window opens.
        var art = InterfaceArt.Start(_session.Host.Pictures);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Horse Siege");
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("horse-siege: could not open a window (is a display available? --headless runs without one).");
            return GameRunner.StartFailure;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            Raylib.SetTargetFPS(options.Fps);
            if (options.Fullscreen)
                Raylib.ToggleBorderlessWindowed();
            RunFrames(log.Write, art);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private void RunFrames(Action<string> log, InterfaceArt art)
    {
        var host = _session.Host;
        using var flat = new FlatShader();
        using var scene = new SceneRenderer(log, flat);
        using var ui = new InterfaceRenderer(log, art, flat);
        using var sound = new SoundDevice(host, enabled: !_session.Options.Mute, verbose: _session.Options.Verbose);
        var input = new DeviceInput(host);
        LevelWarmup? warmup = null;

        while (!Raylib.WindowShouldClose())
        {
            float step = Math.Min(Raylib.GetFrameTime(), MaxStep);
            input.Update(CanvasTransform.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            if (!_session.RunFrame(step))
                break;
            sound.Sync();
            DrawFrame(scene, ui, _session.PendingScreenshot);
            _session.PendingScreenshot = null;
            // Once the first frames are up, the levels' code is warmed on another thread, and the
            // physics engine's scratch space on this one (the meter counts that in the next frame).
            if (warmup is null && _session.FramesRun >= 2)
            {
                warmup = LevelWarmup.Start();
                LevelWarmup.WarmPhysicsHere();
                _session.Host.MakeRunning();
            }
        }

        // The last frame was shown before the loop knew it was the last; draw it again to keep it.
        if (_session.Options.Screenshot is { } path)
            DrawFrame(scene, ui, path);
        warmup?.Dispose();
        if (warmup?.Problem is { } problem)
            log($"Level warm-up stopped early: {problem}");
    }

    private void DrawFrame(SceneRenderer scene, InterfaceRenderer ui, string? screenshot)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        scene.Draw(_session.Host, w, h);
        ui.Draw(_session.Host, CanvasTransform.For(w, h));
        if (screenshot is not null)
            Screenshots.Save(screenshot, _session.Host.Log);
        Raylib.EndDrawing();
        _session.Meter.FrameShown();
    }
}
