using System.Globalization;
using HorseSiege.Content;
using HorseSiege.Desktop.Drawing.Interface;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

/// <summary>Labels that draw their letters smaller rather than spill out of their card.</summary>
public class TextFitTests
{
    // Wider than any digit, point, sign or exponent letter of the interface's sans-serif, bold included.
    private const float GlyphEm = 0.72f;

    [Theory]
    [InlineData(26, 80, 100, 26)]     // fits: unchanged
    [InlineData(26, 200, 100, 12.74f)] // twice too wide: about half, a hair short of the edge
    [InlineData(26, 1000, 100, 9.1f)]  // far too wide: no smaller than the floor
    [InlineData(26, 200, 0, 26)]       // no room at all: nothing to fit to
    public void Size_ShrinksInProportion_DownToTheFloor(float size, float measured, float width, float expected) =>
        Assert.Equal(expected, TextFit.Size(size, measured, width), 2);

    [Fact]
    public void HealthLabel_FitsEveryNumberTheHealthFormatWrites()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        GameContent.RegisterScenes(host);
        host.Scenes.LoadNow("Level0");
        var label = host.Find(ObjectNames.HealthText)!.GetComponent<Text>()!;

        // The health shows with the general numeric format: up to nine digits, a point, and an exponent for tiny values.
        var random = new Random(7);
        string longest = "100";
        for (int i = 0; i < 200_000; i++)
        {
            float health = i % 2 == 0 ? (float)(random.NextDouble() * 100) : BitConverter.Int32BitsToSingle(random.Next(1, 0x3F800000));
            var text = health.ToString(CultureInfo.CurrentCulture);
            if (text.Length > longest.Length)
                longest = text;
        }

        Assert.True(label.FitWidth, "the health label must shrink to fit");
        float widest = longest.Length * GlyphEm * label.FontSize * TextFit.SmallestShare;
        Assert.True(widest <= label.Size.X, $"'{longest}' needs up to {widest:0} px at the smallest size; the label has {label.Size.X}");
        Assert.True(longest.Length >= 12, $"the sample should reach the exponent forms, got '{longest}'");
    }
}
