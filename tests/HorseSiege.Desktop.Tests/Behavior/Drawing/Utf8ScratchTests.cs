/*
 * Checks that Utf8Scratch.Encode returns a pointer to zero-terminated UTF-8 by reading it back up
 * to the terminator, while the scratch is still undisposed.
 */
using System.Runtime.InteropServices;
using HorseSiege.Desktop.Drawing.Interface;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

public unsafe class Utf8ScratchTests
{
    [Theory]
    [InlineData("04:59")]
    [InlineData("Coins: 12 — ×2 ★")]
    [InlineData("")]
    public void Encode_Text_GivesTerminatedUtf8(string text)
    {
        using var scratch = new Utf8Scratch();

        var bytes = scratch.Encode(text);

        Assert.Equal(text, Marshal.PtrToStringUTF8((nint)bytes));
    }

    [Fact]
    public void Encode_ALongTextAfterAShortOne_KeepsAllOfIt()
    {
        using var scratch = new Utf8Scratch();
        scratch.Encode("hi");
        // Each é takes two bytes, so this needs 1400 bytes plus the terminator, far more than the
        // text before it.
        var longText = new string('é', 700);

        var bytes = scratch.Encode(longText);

        Assert.Equal(longText, Marshal.PtrToStringUTF8((nint)bytes));
    }
}
