using HorseSiege.Content;
using HorseSiege.Content.Autoplay;
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// The whole game in a host, as the program runs it headless: every scene registered, the
/// first scene loaded, a temporary data folder, the autoplay pilot when asked for. Menus are
/// worked through the pointer, as a player would.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly GamePilot _pilot = new();
    private readonly List<int> _killRomeSeen = new();
    private bool _autoplay;

    public GameSession(bool[]? unlocked = null, int seed = 3)
    {
        Folder = Directory.CreateTempSubdirectory("horsesiege-play-").FullName;
        if (unlocked is not null)
            WriteSave(unlocked);
        MangerLevels.loadCount = 0;
        EnemeyController.Refrence = null;
        Host = new GameHost(new GameHostOptions { DataFolder = Folder, Seed = seed, RethrowErrors = true });
        GameContent.RegisterScenes(Host);
        Host.Scenes.LoadNow(GameContent.FirstScene);
        Host.Stages.Add(FrameStage.FeedInput, "autoplay", () =>
        {
            if (Autoplay)
                _pilot.Feed(Host);
        });
        Host.Stages.Add(FrameStage.FrameEnd, "kills seen", () =>
        {
            if (EnemeyController.Refrence is { } c && (_killRomeSeen.Count == 0 || _killRomeSeen[^1] != c.killRome))
                _killRomeSeen.Add(c.killRome);
        });
        Host.Step(Step);
    }

    public GameHost Host { get; }
    public string Folder { get; }
    /// <summary>Whether the pilot plays; turning it off makes the pilot let go of what it holds, as the program's switch does.</summary>
    public bool Autoplay
    {
        get => _autoplay;
        set
        {
            if (_autoplay && !value)
                _pilot.Release(Host);
            _autoplay = value;
        }
    }

    /// <summary>Every value the Roman kill counter took, in order, without repeats.</summary>
    public IReadOnlyList<int> KillRomeValues => _killRomeSeen;

    public string SavePath => Path.Combine(Folder, MangerGame.SaveFileName);

    public bool[] SavedLevels() => DataGameCodec.Decode(File.ReadAllBytes(SavePath))!.getLevels()!;

    /// <summary>Presses and releases the pointer over the named control, a frame each.</summary>
    public void Click(string name)
    {
        var target = Host.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");
        if (!Host.Interface.TryGetCenter(target, out var centre))
            throw new InvalidOperationException($"'{name}' is not an interface element.");
        Host.Input.SetPointer(centre, true);
        Host.Step(Step);
        Host.Input.SetPointer(centre, false);
        Host.Step(Step);
    }

    /// <summary>
    /// From the main menu through the level select into the level, by the pointer. A help that
    /// opens by itself (the first start of Level0) is closed as a player would, once the
    /// loading overlay has gone.
    /// </summary>
    public void OpenLevel(string level)
    {
        Click("PlayButton");
        Assert.True(RunUntil(() => Shows(level), 120), "the level select did not open");
        Click(level);
        Assert.True(RunUntil(() => Host.Scenes.ActiveName == level, 240), $"{level} did not load");
        Host.Step(Step);
        if (Shows("HelpOverlay"))
        {
            Assert.True(RunUntil(() => !Shows("LoadingBG"), 600), "the loading overlay did not go");
            Click("HelpCloseButton");
            Assert.False(Shows("HelpOverlay"), "the help did not close");
        }
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void Press(string key)
    {
        Host.Input.PressKey(key);
        Host.Step(Step);
        Host.Input.ReleaseKey(key);
        Host.Step(Step);
    }

    public void Run(float seconds) => Host.Run((int)(seconds / Step), Step);

    public bool RunUntil(Func<bool> condition, int frameLimit) => Host.RunUntil(condition, frameLimit, Step);

    public bool Shows(string name) => Host.Find(name) is not null;

    /// <summary>Index of each line's first appearance in the log, −1 when absent.</summary>
    public int FirstLine(string line)
    {
        var lines = Host.Log.Lines;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i] == line)
                return i;
        return -1;
    }

    private void WriteSave(bool[] unlocked)
    {
        var record = new DataGame();
        record.SetGameSelectedFirstTime(false);
        record.setLevels(unlocked);
        File.WriteAllBytes(SavePath, DataGameCodec.Encode(record));
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
