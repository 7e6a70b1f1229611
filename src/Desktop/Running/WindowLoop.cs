using HorseSiege.Desktop.Drawing.Interface;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Desktop.Input;
using HorseSiege.Desktop.Sound;
using HorseSiege.Platform.Services;
using Raylib_cs;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// The game in a window: real-time frames (the measured frame time, at most 0.1 s), the
/// window's settings and the interface canvas brought up to date and device input fed before
/// each frame, sound mirrored after it, then the world and the interface drawn. The menu's
/// QUIT ends the loop as closing the window does.
/// </summary>
internal sealed class WindowLoop
{
    /// <summary>Longest step one frame may take, so a stall does not become a leap.</summary>
    public const float MaxStep = 0.1f;

    private readonly RunSession _session;
    private WindowPlacement? _placement;

    private WindowLoop(RunSession session) => _session = session;

    public static int Run(RunSession session, TextWriter error) => new WindowLoop(session).Run(error);

    private int Run(TextWriter error)
    {
        var options = _session.Options;
        var log = _session.Host.Log;
        InterfaceArt art;
        // Held until the window is up, so the server cannot reset under the window's own start.
        using (var display = DisplayProbe.Open())
        {
            if (display.Problem is { } problem)
            {
                error.WriteLine($"horse-siege: cannot open a window: {problem}.");
                return GameRunner.StartFailure;
            }
            Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.None);
            // The glyphs and pictures are made on other threads while the window opens.
            art = InterfaceArt.Start(_session.Host.Pictures);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(1280, 720, "Horse Siege");
        }
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("horse-siege: could not open a window (is a display available? --headless runs without one).");
            return GameRunner.StartFailure;
        }
        try
        {
            _placement = WindowPlacement.Restore(_session.Host.Prefs, options.Fullscreen);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            RunFrames(log.Write, art);
        }
        finally
        {
            _placement?.Remember(_session.Host.Prefs);
            Raylib.CloseWindow();
        }
        return 0;
    }

    private void RunFrames(Action<string> log, InterfaceArt art)
    {
        using var flat = new FlatShader();
        using var scene = new SceneRenderer(log, flat);
        using var ui = new InterfaceRenderer(log, art, flat);
        // The sound card is opened once the first frame is up: the menu shows without waiting for it.
        SoundDevice? sound = null;
        try
        {
            RunFrames(log, scene, ui, ref sound);
        }
        finally
        {
            sound?.Dispose();
        }
    }

    private void RunFrames(Action<string> log, SceneRenderer scene, InterfaceRenderer ui, ref SoundDevice? sound)
    {
        var host = _session.Host;
        var input = new DeviceInput(host, _placement);
        var settings = new WindowSettings(host.Prefs, _placement!, _session.Options.Fps);
        var exit = new WindowExit();
        host.Services.Set<IAppExit>(exit);
        LevelWarmup? warmup = null;

        while (!Raylib.WindowShouldClose() && !exit.Requested)
        {
            float step = Math.Min(Raylib.GetFrameTime(), MaxStep);
            settings.Apply();
            // The interface is laid out on a canvas of the window's shape, from this frame on.
            var canvas = CanvasTransform.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            host.Interface.SetCanvasSize(canvas.CanvasSize);
            input.Update(canvas);
            if (input.ScreenshotAsked)
                _session.PendingScreenshot ??= ScreenshotFiles.Next(host);
            if (!_session.RunFrame(step))
                break;
            sound?.Sync();
            DrawFrame(scene, ui, _session.PendingScreenshot);
            _session.PendingScreenshot = null;
            sound ??= new SoundDevice(host, enabled: !_session.Options.Mute, verbose: _session.Options.Verbose);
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
        ui.Draw(_session.Host, CanvasTransform.For(w, h, _session.Host.Interface.CanvasSize));
        if (screenshot is not null)
            _session.ScreenshotProblem = Screenshots.Save(screenshot, _session.Host.Log);
        Raylib.EndDrawing();
        _session.Meter.FrameShown();
    }
}
