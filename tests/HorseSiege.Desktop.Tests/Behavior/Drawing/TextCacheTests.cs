/*
 * Checks that TextCache hands out one buffer of UTF-8 text per distinct string and lets go of
 * texts that are no longer asked for as frames end.
 */
using System.Runtime.InteropServices;
using HorseSiege.Desktop.Drawing;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

public unsafe class TextCacheTests
{
    [Fact]
    public void Get_SameText_ReturnsTheSameTerminatedUtf8Buffer()
    {
        using var cache = new TextCache();

        var a = cache.Get("Coins: 12 — ×2");
        // Concat builds a second string object, so only a lookup by content can return the same
        // pointer.
        var b = cache.Get(string.Concat("Coins: 12", " — ×2"));

        Assert.True(a == b);
        Assert.Equal("Coins: 12 — ×2", Marshal.PtrToStringUTF8((nint)a));
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void EndFrame_DropsTextsNotDrawnForAWhile()
    {
        using var cache = new TextCache();
        cache.Get("old");

        for (int frame = 0; frame < 600; frame++)
        {
            cache.Get("kept");
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
    }
}
