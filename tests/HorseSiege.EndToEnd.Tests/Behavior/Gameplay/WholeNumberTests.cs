using System.Globalization;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Interface;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// Every blow, pickup and starting health is whole, so the health label shows whole numbers
/// in its own format as blows land and pickups heal.
/// </summary>
public class WholeNumberTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    public void HealthLabel_BlowsLandAndPickupsHeal_ShowsWholeNumbers(int level)
    {
        using var run = new LevelRun($"Level{level}", seed: 3, new CarelessRider());
        var label = run.Host.Find(ObjectNames.HealthText)!.GetComponent<Text>()!;
        var seen = new HashSet<string>();
        run.Autoplay = true;

        run.RunUntil(() =>
        {
            seen.Add(label.Value);
            return run.Won || run.Lost;
        }, 20000);

        Assert.True(seen.Count > 1, $"Level{level}: the label never changed from {label.Value}");
        Assert.All(seen, text => Assert.True(int.TryParse(text, NumberStyles.None, CultureInfo.CurrentCulture, out _), $"Level{level}: the label showed '{text}'"));
    }
}
