/*
 * Checks the captions and screens that react to a level's end or to its clock. The nested Level
 * builds a host and a single scene around LevelRig, with the watching components beside the
 * manager, and runs a frame so they have started. Tests then let the countdown run or call the
 * manager directly, step the host, and read the texts, colours and active flags.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>What the level's panels and countdown say about how it is going and how it ended.</summary>
public class EndCaptionTests
{
    private const float Step = 1f / 60;

    private sealed class Level : IDisposable
    {
        public Level(float seconds, bool campaign = false)
        {
            Host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
            Host.Scenes.Register(new SceneDefinition("Level10", b =>
            {
                Rig = LevelRig.Build(b, seconds);
                // Starts as the text for a fall, so a test that expects the time-up text sees a
                // real change.
                Title = b.Create("Died Title", Rig.DiedPanel).AddComponent(new Text { Value = DiedCaption.Fell });
                var hud = Rig.Manager.Owner;
                hud.AddComponent(new DiedCaption { Manager = Rig.Manager, Title = Title });
                hud.AddComponent(new CountdownWarning { Manager = Rig.Manager, Label = Rig.TimeText });
                // Screen and Campaign stay null unless the test asks for a campaign level.
                if (campaign)
                {
                    Screen = b.Create("CampaignComplete", Rig.FinishedPanel);
                    Campaign = hud.AddComponent(new CampaignComplete { Manager = Rig.Manager, Screen = Screen });
                }
            }));
            Host.Scenes.LoadNow("Level10");
            Host.Step(Step);
        }

        public GameHost Host { get; }
        public LevelRig Rig { get; private set; } = null!;
        public Text Title { get; private set; } = null!;
        public SceneObject? Screen { get; private set; }
        public CampaignComplete? Campaign { get; private set; }

        public bool RunUntil(Func<bool> condition, int frames) => Host.RunUntil(condition, frames, Step);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void DiedPanel_CountdownRanOut_SaysTimesUp()
    {
        using var level = new Level(seconds: 1);

        Assert.True(level.RunUntil(() => level.Rig.DiedPanel.ActiveSelf, 200));
        // One more frame gives the caption time to follow the panel that has just opened.
        level.Host.Step(Step);

        Assert.Equal(DiedCaption.TimeUp, level.Title.Value);
    }

    [Fact]
    public void DiedPanel_RiderFell_SaysYouFell()
    {
        using var level = new Level(seconds: 60);
        // Overwrites the starting text, which is already the expected one, so the check proves
        // that the caption was written.
        level.Title.Value = "stale";

        level.Rig.Manager.HorsesDied();
        Assert.True(level.RunUntil(() => level.Rig.DiedPanel.ActiveSelf, 200));
        Assert.Equal(DiedCaption.Fell, level.Title.Value);
    }

    [Fact]
    public void Countdown_TurnsRedInItsLastTenSeconds_AndBackWhenTimeIsAdded()
    {
        using var level = new Level(seconds: 10.5f);
        var normal = level.Rig.TimeText.Color;
        // The clock rounds up: just under 10.5 seconds left reads 00:11, so 00:10 first appears
        // when 10 seconds or less remain.
        Assert.Equal("00:11", level.Rig.TimeText.Value);

        Assert.True(level.RunUntil(() => level.Rig.TimeText.Value == "00:10", 120));
        Assert.NotEqual(normal, level.Rig.TimeText.Color);
        Assert.Equal(new Color(0.95f, 0.22f, 0.16f), level.Rig.TimeText.Color);

        level.Rig.Manager.timeRemaining = 30;
        level.Host.Step(Step);
        Assert.Equal(Color.White, level.Rig.TimeText.Color);
    }

    [Fact]
    public void LastLevelWon_TheCampaignScreenComesFirst_ContinueShowsThePanel()
    {
        using var level = new Level(seconds: 60, campaign: true);
        Assert.False(level.Screen!.ActiveSelf);

        level.Rig.Manager.FinishLevel();
        level.Host.Step(Step);
        Assert.True(level.Rig.FinishedPanel.ActiveSelf);
        // The screen is a child of the finished panel, so it is visible only when both are active;
        // its own flag would not prove that.
        Assert.True(level.Screen.ActiveInHierarchy, "the campaign screen did not show with the panel");

        level.Campaign!.Continue();
        level.Host.Step(Step);
        Assert.False(level.Screen.ActiveSelf);
        Assert.True(level.Rig.FinishedPanel.ActiveSelf);
    }
}
