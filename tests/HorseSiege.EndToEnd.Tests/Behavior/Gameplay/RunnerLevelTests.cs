/*
 * Plays the runner levels from the menu on and checks how they end, what they pay and how they are
 * laid out. Open takes each session through the level select into a loaded level, with a fixed
 * seed and a chosen set of unlocked levels. From there a test hands the reins to the autoplay,
 * leaves the rider idle or pushes an input axis, and runs the game until a panel or a position
 * shows the outcome. Results are read from the score manager, the preferences, the log and the
 * saved levels.
 */
using System.Numerics;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Runner;
using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>The runner levels played whole, from the level select: won by the pilot, lost standing still, the same course for the same seed.</summary>
public class RunnerLevelTests
{
    /// <summary>
    /// Indexed by level number: entries 0 to 4 are open, so both Level2 and Level4 can be clicked
    /// in the level select.
    /// </summary>
    private static readonly bool[] _upToLevel4 = [true, true, true, true, true, false, false, false, false, false];

    /// <summary>The preference key of the shop's coin balance.</summary>
    private const string ShopBalance = "Coins";

    /// <summary>
    /// Waits for the level's button before clicking it and for the scene to become active before
    /// returning, so callers can look up level objects at once. The caller disposes the session.
    /// </summary>
    private static GameSession Open(int level, int seed = 3, bool[]? unlocked = null)
    {
        var game = new GameSession(unlocked ?? _upToLevel4, seed);
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows($"Level{level}"), 120), "the level select did not open");
        game.Click($"Level{level}");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == $"Level{level}", 240), $"Level{level} did not load");
        return game;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void RunnerLevel_Autoplay_ShootsBallsTakesCoinsReachesTheFortAndWins(int level)
    {
        using var game = Open(level);
        game.Autoplay = true;
        // Arrows are pooled: the same few objects fly again, however many are shot.
        var arrows = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        // Holds the arrows seen at the previous check. An arrow present now but not then is a new
        // shot: one that flies, vanishes and flies again adds two to shots but only one to arrows.
        var flying = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        int shots = 0;

        Assert.True(game.RunUntil(() =>
        {
            var now = new HashSet<SceneObject>(game.Host.FindAllWithTag(TargetName.Arrow_TAG), ReferenceEqualityComparer.Instance);
            foreach (var arrow in now)
            {
                arrows.Add(arrow);
                if (!flying.Contains(arrow))
                    shots++;
            }
            flying = now;
            return game.Shows("LevelFinishedPanel");
        }, 12000), $"Level{level} was not won");
        Assert.True(shots > 20, $"only {shots} arrows were shot");
        // More than 20 shots from at most 10 distinct objects shows that arrows are reused.
        Assert.InRange(arrows.Count, 1, 10);

        var manager = GamePlayManger.Instance!;
        Assert.True(manager.ScoreHorses > 0, "no ball was shot");
        Assert.Equal(manager.ScoreHorses.ToString(), game.Host.Find("ScoreText")!.GetComponent<HorseSiege.Platform.Interface.Text>()!.Value);
        Assert.True(game.Host.Prefs.GetInt("highscore") >= manager.ScoreHorses);
        // The score must match the log, which gets one such line for each ball counted.
        Assert.Equal(manager.ScoreHorses, game.Host.Log.Count("Is Balls Collected"));
        Assert.True(game.SavedLevels()[level + 1], $"Level{level + 1} is not unlocked");
        // Every Roman counted once and the count stopped at the quota (one heavy blow may fell two).
        Assert.Equal(game.KillRomeValues.Distinct().Order(), game.KillRomeValues);
        // Together with the check above, the counts must rise without repeats and end on 5: 1, 2,
        // 4, 5 passes, while 1, 2, 2, 5 fails.
        Assert.Equal(5, game.KillRomeValues[^1]);
        Assert.True(game.Host.FindComponent<RunnerCourse>()!.Complete, "the course never reached the fort");
        Assert.True(game.Host.Prefs.GetFloat(ShopBalance) > 0, "no coin on the course paid into the shop");
    }

    [Fact]
    public void Level2_RiderStandsStill_TheCountdownFailsIt()
    {
        // Level 3 starts locked here, so the last assertion can show that a lost ride does not
        // unlock it.
        using var game = Open(2, unlocked: [true, true, true, false, false, false, false, false, false, false]);

        Assert.True(game.RunUntil(() => game.Shows("PlayerDiedPanel"), 11400), "a rider who does nothing did not lose");

        Assert.Contains("Time has run out!", game.Host.Log.Lines);
        Assert.False(game.Shows("LevelFinishedPanel"));
        Assert.False(game.SavedLevels()[3]);
    }

    [Fact]
    public void Level2_RiderRidesOffTheSide_LosesTenHealthASecondOnTheGround()
    {
        using var game = Open(2);
        var horse = game.Host.Find("Horse")!;
        var health = horse.GetComponent<PlayerHealth>()!;
        game.Host.Input.SetAxis("Horizontal", 1);
        Assert.True(game.RunUntil(() => horse.Transform.Position.Y < 0.3f, 240), "the rider did not fall off the pallet");
        game.Host.Input.SetAxis("Horizontal", 0);
        // The steering is released and half a second passes before the first reading, so the fall
        // itself stays out of the measured loss.
        game.Run(0.5f);
        float before = health.realHealth;

        game.Run(2);

        // Ten health a second for two seconds makes 20; one more or less is allowed for.
        Assert.InRange(before - health.realHealth, 19, 21);
        Assert.Equal(MathF.Floor(health.realHealth), health.realHealth);
    }

    [Fact]
    public void Level2_SameSeed_SameCourse_AnotherSeed_Another()
    {
        // Copies the layout into arrays before the session is disposed. Obstacles are the living
        // objects with a box collider directly under a spawner, written as name and position so
        // that two runs compare by value.
        static (Vector3[] Pallets, string[] Obstacles) Course(int seed)
        {
            using var game = Open(2, seed);
            game.Run(0.5f);
            var generator = game.Host.FindComponent<PalletGeneratorLevel>()!;
            var obstacles = game.Host.Objects
                .Where(o => !o.IsDead && o.Parent?.GetComponent<ObstacleSpawner>() is not null && o.GetComponent<HorseSiege.Platform.Physics.BoxCollider>() is not null)
                .Select(o => $"{o.Name} {o.Transform.Position}")
                .ToArray();
            return (generator.PalletsArray.Select(p => p.Position).ToArray(), obstacles);
        }

        var first = Course(21);
        var again = Course(21);
        var other = Course(22);

        // Two empty lists would be equal too, so the comparison of obstacles only means something
        // once some exist.
        Assert.NotEmpty(first.Obstacles);
        Assert.Equal(first.Pallets, again.Pallets);
        Assert.Equal(first.Obstacles, again.Obstacles);
        Assert.NotEqual(first.Pallets, other.Pallets);
    }
}
