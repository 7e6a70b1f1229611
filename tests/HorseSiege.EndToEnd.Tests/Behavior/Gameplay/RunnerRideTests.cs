using System.Globalization;
using HorseSiege.EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// A newcomer's rides down each runner course, at a walk and at a gallop, jumping at the end of
/// every pallet without a look at anything: the jump always lands on the next pallet, so he falls
/// only where a log swings over the gap, and he still falls there now and then; told how, he
/// climbs out and rides on to the fort. Prints the falls per ride (HORSESIEGE_RIDE_SEEDS rides).
/// </summary>
public class RunnerRideTests(ITestOutputHelper output)
{
    private const int FrameLimit = 10800;

    private static int Seeds =>
        int.TryParse(Environment.GetEnvironmentVariable("HORSESIEGE_RIDE_SEEDS"), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 4;

    [Theory]
    [InlineData("Level2", false)]
    [InlineData("Level2", true)]
    [InlineData("Level4", false)]
    [InlineData("Level4", true)]
    public void ScriptedRider_JumpingAtEveryPalletsEnd_FallsOnlyUnderTheLogsAndReachesTheFort(string level, bool gallop)
    {
        int falls = 0, atLogs = 0, fort = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var run = new LevelRun(level, seed);
            // Riders who set off at different moments meet the logs at different points of their swing.
            var rider = new ScriptedRider(run, gallop, startAfter: seed * 0.618f % 1 * 3);
            rider.Ride(FrameLimit);
            falls += rider.Falls;
            atLogs += rider.FallsAtLogs;
            fort += rider.ReachedFort ? 1 : 0;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{level} at a {(gallop ? "gallop" : "walk")}: {falls} falls in {Seeds} rides ({(double)falls / Seeds:0.00} a ride), {atLogs} of them under a log; {fort} reached the fort"));

        Assert.Equal(Seeds, fort);
        Assert.Equal(falls, atLogs);
        Assert.True(atLogs > 0, "no log ever struck a rider who does not look");
    }

    [Theory]
    [InlineData("Level2")]
    [InlineData("Level4")]
    public void Autoplay_TimesItsJumpsPastTheLogs_WinsWithoutAFall(string level)
    {
        int falls = 0;
        var outcomes = new List<LevelOutcome>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var run = new LevelRun(level, seed);
            var watch = new FallWatch(run.Host, run.Horse);
            run.Autoplay = true;
            run.RunUntil(() =>
            {
                watch.Look();
                return run.Won || run.Lost;
            }, 25000);
            falls += watch.Falls;
            if (watch.Falls > 0)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: fell at z {string.Join(", ", watch.At.Select(z => z.ToString("0.0", CultureInfo.InvariantCulture)))} ({watch.AtLogs} under a log)"));
            outcomes.Add(new LevelOutcome(level, seed, run.Won ? LevelOutcome.WonEnding : "not won", run.Host.Time.GameSeconds, run.Host.Time.Frame, run.Health));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level} autoplay: {falls} falls in {Seeds} rides, {outcomes.Count(o => o.Won)} won"));

        Assert.All(outcomes, o => Assert.True(o.Won, o.ToString()));
        Assert.Equal(0, falls);
    }
}
