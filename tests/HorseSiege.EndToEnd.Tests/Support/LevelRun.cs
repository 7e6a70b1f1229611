using HorseSiege.Content;
using HorseSiege.Content.Autoplay;
using HorseSiege.Desktop.Autoplay;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Input;
using HorseSiege.Desktop.Running;
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// One level opened straight away in a seeded host of its own, as `--scene LevelN --headless
/// --seed S` opens it (the local services and the control shortcuts installed), with the game's
/// pilot (or another) behind the autoplay switch. A host keeps to the thread that made it, so runs can go
/// side by side on threads of their own.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly TempFolder _folder = new();
    private readonly AutoplaySwitch _autoplay;

    public LevelRun(string level, int seed, IPilot? pilot = null)
    {
        Level = level;
        Seed = seed;
        EnemeyController.Refrence = null;
        Host = new GameHost(new GameHostOptions { DataFolder = _folder.Path, Seed = seed, RethrowErrors = true });
        GameContent.RegisterScenes(Host);
        LocalServices.Install(Host, new ProgramOptions { Headless = true, Scene = level, Seed = seed });
        ControlShortcuts.Install(Host);
        Host.Scenes.LoadNow(level);
        _autoplay = new AutoplaySwitch(Host, pilot ?? new GamePilot());
    }

    public string Level { get; }
    public int Seed { get; }
    public GameHost Host { get; }
    /// <summary>Whether the pilot plays; turning it off makes it let go of what it holds.</summary>
    public bool Autoplay
    {
        get => _autoplay.On;
        set => _autoplay.On = value;
    }

    public SceneObject Horse => Host.Find(ObjectNames.Horse) ?? throw new InvalidOperationException($"{Level} has no horse.");

    public float Health => Horse.GetComponent<PlayerHealth>()?.realHealth ?? 0;

    public bool Won => GamePlayManger.Instance?.levelFinishedPanel is { ActiveInHierarchy: true };

    public bool Lost => GamePlayManger.Instance?.playerDiedPanel is { ActiveInHierarchy: true };

    public bool RunUntil(Func<bool> condition, int frameLimit) => Host.RunUntil(condition, frameLimit, Step);

    public void Run(int frames) => Host.Run(frames, Step);

    /// <summary>Autoplay plays the level until it is won or lost, or <paramref name="frameLimit"/> frames pass.</summary>
    public LevelOutcome PlayToTheEnd(int frameLimit)
    {
        Autoplay = true;
        long start = Host.Time.Frame;
        // Every blow counts, also those a pickup healed later.
        float taken = 0, last = Health;
        RunUntil(() =>
        {
            float now = Health;
            if (now < last)
                taken += last - now;
            last = now;
            return Won || Lost;
        }, frameLimit);
        string ending = Won ? LevelOutcome.WonEnding
            : Lost && Health <= 0 ? "the rider fell"
            : Lost ? "the countdown ran out"
            : "no end within the frame limit";
        return new LevelOutcome(Level, Seed, ending, Host.Time.GameSeconds, Host.Time.Frame - start, Health, taken);
    }

    public void Dispose()
    {
        _autoplay.Dispose();
        Host.Dispose();
        _folder.Dispose();
    }
}
