/*
 * Checks that a text label gives the same content whether it is set through Value or through
 * Write, and whether it is read back through Value or Chars. The last one to set it wins, and
 * Version must stand still when the content does not change.
 */
using System.Globalization;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

public class TextTests
{
    [Fact]
    public void Write_Characters_ReadBackAsValueAndChars()
    {
        var label = new Text { Value = "ready" };

        label.Write("04:59".AsSpan());

        Assert.Equal("04:59", label.Value);
        Assert.Equal("04:59", label.Chars.ToString());
    }

    [Fact]
    public void Write_TheTextItHasAlready_IsNoChange()
    {
        var label = new Text();
        label.Write("12".AsSpan());
        int version = label.Version;

        // A separate string instance with equal characters, so the comparison has to go by content
        // and not by reference. The number 12 below formats to the same two characters.
        label.Write(new string(['1', '2']).AsSpan());
        label.Write(12, CultureInfo.InvariantCulture);

        Assert.Equal(version, label.Version);
    }

    [Fact]
    public void Value_SetAfterAWrite_Wins_AndALaterWriteWinsAgain()
    {
        var label = new Text();
        label.Write("first".AsSpan());

        label.Value = "second";
        Assert.Equal("second", label.Chars.ToString());

        // Longer than the earlier writes, so characters must not be cut off or left over from
        // "first" or "second".
        label.Write("a longer third text than the buffer first had room for".AsSpan());
        Assert.Equal("a longer third text than the buffer first had room for", label.Value);
    }

    [Theory]
    [InlineData(42.400078f)]
    [InlineData(100f)]
    [InlineData(-0.5f)]
    [InlineData(1e-7f)]
    public void Write_ANumber_ReadsAsItsToString(float value)
    {
        var label = new Text();

        label.Write(value, CultureInfo.InvariantCulture);

        // The expected text comes from the runtime's own formatting, which covers fractions, whole
        // numbers, negatives and the exponent form of 1e-7.
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), label.Value);
    }
}
