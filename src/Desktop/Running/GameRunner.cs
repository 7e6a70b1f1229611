using HorseSiege.Content;
using HorseSiege.Content.Autoplay;
using HorseSiege.Desktop.Autoplay;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Input;
using HorseSiege.Desktop.Scripting;
using HorseSiege.Desktop.Snapshots;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// Runs the game as the command line asked: builds the host, opens the scene and runs the
/// window or headless loop with the script and autoplay, then writes what was asked for at
/// the end. Tests drive it in-process; <c>Program.Main</c> drives it for players.
/// </summary>
public sealed partial class GameRunner
{
    /// <summary>Exit code when the game could not start (no window, unusable data folder).</summary>
    public const int StartFailure = 1;

    /// <summary>The development log's file in the data folder when no --log is given.</summary>
    public const string LogFileName = "horse-siege.log";

    private ProgramOptions _options;
    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public GameRunner(ProgramOptions options, TextWriter? output = null, TextWriter? error = null)
    {
        _options = options ?? throw new ArgumentNullException(nameof(options));
        _output = output ?? Console.Out;
        _error = error ?? Console.Error;
    }

    /// <summary>Called after the game's scenes are registered and before the first load (tests add scenes here).</summary>
    public Action<GameHost>? Configure { get; init; }

    /// <summary>Plays the game while autoplay is on.</summary>
    public IPilot Pilot { get; init; } = new GamePilot();

    /// <summary>Runs to the end; returns the process exit code.</summary>
    public int Run()
    {
        // From here on a signal ends the run as a quit does (or ends start-up before the first frame).
        using var signals = new StopSignals();
        IReadOnlyList<ScriptCommand>? script = null;
        if (_options.Script is { } scriptPath)
        {
            try
            {
                script = ScriptParser.ReadFile(scriptPath);
            }
            catch (ScriptException e)
            {
                return Fail(e.Message, CommandLineReader.UsageError);
            }
        }

        RunTapes tapes;
        try
        {
            tapes = RunTapes.Prepare(_options, _error);
        }
        catch (SetupFailure e)
        {
            return Fail(e.Message, e.ExitCode);
        }
        using (tapes)
            return RunWith(tapes, script, signals);
    }

    private int RunWith(RunTapes tapes, IReadOnlyList<ScriptCommand>? script, StopSignals signals)
    {
        // A replay runs on options of its own (its scene, seed and a data folder of its own).
        _options = tapes.Options;
        if (PrepareDataFolder() is not { } folder)
            return StartFailure;
        if (_options.LogFile is { } logFile && RefusedLog(logFile, folder) is { } refusal)
            return Fail(refusal, CommandLineReader.UsageError);
        bool writable = AtomicFile.CanWriteIn(folder);
        // Held until the host is gone (its last preferences written): one game per folder.
        if (!HoldFolder(folder, writable, out var hold))
            return StartFailure;
        using var held = hold;

        GameHost host;
        try
        {
            // The log file is opened once the host exists; lines logged before go into it then.
            host = new GameHost(new GameHostOptions
            {
                DataFolder = folder,
                Seed = _options.Seed,
                LogToConsole = _options.Verbose,
            });
        }
        catch (Exception e) when (IsFileError(e))
        {
            return Fail($"cannot start: {e.Message}", StartFailure);
        }

        using (host)
        {
            if (!OpenLog(host, folder, writable))
                return StartFailure;
            PrepareStorage(host, folder, writable);
            return RunWith(host, tapes, script, signals);
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private int RunWith(GameHost host, RunTapes tapes, IReadOnlyList<ScriptCommand>? script, StopSignals signals)
    {
        GameContent.RegisterScenes(host);
        Configure?.Invoke(host);
        var scene = _options.Scene ?? GameContent.FirstScene;
        if (!host.Scenes.Exists(scene))
        {
            var names = string.Join(", ", host.Scenes.BuildOrder.Concat(host.Scenes.OutsideBuildOrder).Select(d => d.Name));
            return Fail($"unknown scene {Echo.Quote(scene)}. The scenes are: {names}.", CommandLineReader.UsageError);
        }

        host.Log.Write($"Horse Siege: scene '{scene}', data folder '{host.DataFolder}', {(_options.Headless ? "headless" : "window")}.");
        host.Audio.Muted = _options.Mute;
        LocalServices.Install(host, _options);
        ControlShortcuts.Install(host);
        host.Scenes.LoadNow(scene);

        using var autoplay = new AutoplaySwitch(host, Pilot) { On = _options.Autoplay };
        int code;
        RunSession session;
        try
        {
            tapes.Attach(host, scene);
            session = new RunSession(_options, host, autoplay, script) { HasWindow = !_options.Headless, Signals = signals, Tapes = tapes };
            code = _options.Headless ? HeadlessLoop.Run(session) : WindowLoop.Run(session, _error);
        }
        catch (ScriptException e)
        {
            return Fail(e.Message, CommandLineReader.UsageError);
        }
        catch (SetupFailure e)
        {
            return Fail(e.Message, e.ExitCode);
        }
        // A window that never opened leaves no run to hash or to keep.
        int? tapesCode = code == 0 ? tapes.Finish(host, _output, _error) : null;
        int? finishCode = Finish(session, ranToTheEnd: code == 0);
        return tapesCode ?? finishCode ?? code;
    }

    // Scene names and script lines come from outside: printed escaped, and cut when they run long.
    private int Fail(string message, int code)
    {
        _error.WriteLine(Echo.Line($"horse-siege: {message}"));
        return code;
    }
}
