/*
 * Checks the help overlay of a level: which page it opens on, how it holds game time, and when it
 * opens unasked. Level registers a small scene, loads it and runs one frame, so the help has
 * started before a test uses it. The page follows from the mode control present in the scene. The
 * time scale belongs to the host and the shown mark to the preferences, so both outlast the help
 * object itself.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The controls help: the page of the mode being played, game time stopped while open, and a first showing by itself.</summary>
public sealed class ControlsHelpTests : IDisposable
{
    private const float Step = 1f / 60;
    private readonly TestHost _world = new();
    /// <summary>
    /// Replaced at each load of the level, since the builder makes a new help object; after a
    /// reload, read this field and not an earlier result of Level.
    /// </summary>
    private ControlsHelp _help = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>A level holding the help, and a control of a mode when asked ("ButtonFire" or "ShootButton").</summary>
    private ControlsHelp Level(string? modeControl = null, int showFirstTimeIn = -1)
    {
        _world.Host.Scenes.Register(new SceneDefinition("Level0", b =>
        {
            var hud = b.Create("HUD");
            var overlay = b.Create("HelpOverlay", hud);
            SceneObject Page(string name) => b.Create(name, overlay);
            Button Tab(string name) => b.Create(name, overlay).AddComponent<Button>();
            _help = hud.AddComponent(new ControlsHelp
            {
                Overlay = overlay, HorsePage = Page("HorsePage"), CatapultPage = Page("CatapultPage"), RunnerPage = Page("RunnerPage"),
                HorseTab = Tab("HorseTab"), CatapultTab = Tab("CatapultTab"), RunnerTab = Tab("RunnerTab"), ShowFirstTimeIn = showFirstTimeIn,
            });
            overlay.SetActive(false);
            if (modeControl is not null)
                b.Create(modeControl);
        }));
        _world.Host.Scenes.LoadNow("Level0");
        _world.Host.Step(Step);
        return _help;
    }

    /// <summary>
    /// Relies on Find passing over inactive objects: a page that exists but is switched off counts
    /// as not shown.
    /// </summary>
    private bool Shows(string name) => _world.Host.Find(name) is not null;

    [Theory]
    [InlineData(null, ControlMode.Horse, "HorsePage")]
    [InlineData("ButtonFire", ControlMode.Catapult, "CatapultPage")]
    [InlineData("ShootButton", ControlMode.Runner, "RunnerPage")]
    public void Open_ShowsTheCurrentModesPage_WithItsTabLit(string? modeControl, ControlMode mode, string page)
    {
        var help = Level(modeControl);

        help.Open();

        Assert.Equal(mode, help.Page);
        Assert.Equal([page], new[] { "HorsePage", "CatapultPage", "RunnerPage" }.Where(Shows));
        Assert.Equal(help.ActiveTab, (mode switch { ControlMode.Catapult => help.CatapultTab, ControlMode.Runner => help.RunnerTab, _ => help.HorseTab })!.Color);
        // With three tabs, two in the idle colour leave just one lit.
        Assert.Equal(2, new[] { help.HorseTab, help.CatapultTab, help.RunnerTab }.Count(t => t!.Color == help.IdleTab));
    }

    [Fact]
    public void Tabs_ShowAnotherModesPage()
    {
        var help = Level();
        help.Open();

        help.ShowRunner();

        Assert.True(Shows("RunnerPage"));
        Assert.False(Shows("HorsePage"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // opened from the pause panel: still paused after
    public void OpenAndClose_StopGameTime_ThenLeaveItAsItWas(float scaleBefore)
    {
        var help = Level();
        _world.Host.Time.Scale = scaleBefore;

        help.Open();
        // The second Open must not take the stopped scale for the one to restore, or Close would
        // leave the game at 0.
        help.Open();
        Assert.Equal(0f, _world.Host.Time.Scale);
        double gameTime = _world.Host.Time.GameSeconds;
        _world.Host.Run(30, Step);
        Assert.Equal(gameTime, _world.Host.Time.GameSeconds);

        help.Close();
        Assert.Equal(scaleBefore, _world.Host.Time.Scale);
        Assert.False(help.IsOpen);
        Assert.False(Shows("HelpOverlay"));
    }

    [Fact]
    public void FirstStartFromTheLevelSelect_OpensByItself_Once()
    {
        var game = _world.StartFirstScene();
        // Level 0 is both the current level and the one given as ShowFirstTimeIn, so the help
        // opens; a current level of -1 or 3 does not match.
        game.CurrentLevel = 0;

        var help = Level(showFirstTimeIn: 0);
        Assert.True(help.IsOpen);
        Assert.Equal(0f, _world.Host.Time.Scale);
        Assert.Equal(1, _world.Host.Prefs.GetInt(SettingKeys.HelpShown));

        help.Close();
        // The mark in the preferences survives the reload and keeps the new help closed.
        _world.Host.Scenes.LoadNow("Level0");
        _world.Host.Step(Step);
        Assert.False(_help.IsOpen);
    }

    [Theory]
    [InlineData(-1)] // started directly, not from the level select
    [InlineData(3)]  // another level
    public void OtherStarts_DoNotOpenIt(int currentLevel)
    {
        var game = _world.StartFirstScene();
        game.CurrentLevel = currentLevel;

        var help = Level(showFirstTimeIn: 0);

        Assert.False(help.IsOpen);
        Assert.Equal(1f, _world.Host.Time.Scale);
        // The mark stays unset, so a later start from the level select can still show the help.
        Assert.False(_world.Host.Prefs.HasKey(SettingKeys.HelpShown));
    }
}
