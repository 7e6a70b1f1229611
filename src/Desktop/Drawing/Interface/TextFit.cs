namespace HorseSiege.Desktop.Drawing.Interface;

/// <summary>How small a label's letters get so that its text fits the width it has.</summary>
internal static class TextFit
{
    /// <summary>Never below this share of the label's own size: past it, the text is cut rather than unreadable.</summary>
    public const float SmallestShare = 0.35f;

    /// <summary>The font size at which text that measures <paramref name="measured"/> at <paramref name="size"/> fits <paramref name="width"/>.</summary>
    public static float Size(float size, float measured, float width)
    {
        if (!(measured > width) || !(width > 0))
            return size;
        // Glyph widths round to pixels, so aim a little short of the edge.
        return MathF.Max(size * SmallestShare, size * width / measured * 0.98f);
    }
}
