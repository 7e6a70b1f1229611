using HorseSiege.Platform.Graphics;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>The two runner courses: wooden pallets across a marsh, and sandstone pillars in a red canyon.</summary>
internal static class Courses
{
    public static readonly CourseLook MarshLook = new(
        "Marsh",
        SkyTop: Color.FromHex("#2E5FA8"),
        SkyHorizon: Color.FromHex("#CFE6EE"),
        Ground: Color.FromHex("#4E7F6A"),
        Deck: Color.FromHex("#B07A45"),
        DeckLine: Color.FromHex("#6B4526"),
        Block: Color.FromHex("#7A5230"),
        Trim: Color.FromHex("#4E331D"),
        Wall: Color.FromHex("#8A5A33"),
        WallTop: Color.FromHex("#5C3A1E"),
        Wooden: true);

    public static readonly CourseLook CanyonLook = new(
        "Canyon",
        SkyTop: Color.FromHex("#3B66A8"),
        SkyHorizon: Color.FromHex("#F3D9B0"),
        Ground: Color.FromHex("#A8593A"),
        Deck: Color.FromHex("#D9B27A"),
        DeckLine: Color.FromHex("#B08552"),
        Block: Color.FromHex("#B5774A"),
        Trim: Color.FromHex("#8C5536"),
        Wall: Color.FromHex("#C2A27C"),
        WallTop: Color.FromHex("#9C7E5C"),
        Wooden: false);

    /// <summary>
    /// Level2: a gentle first course. Gaps of four (three to five among the first pallets), a bar
    /// or a pair of obstacles at the far end of a few pallets, and two swinging logs later on. The
    /// generator's offsets are 0 or 1, so no gap is more than one wider or narrower than the rest.
    /// </summary>
    public static readonly CourseDesign Marsh = new(
        MarshLook, Pool: 6, Step: 18, OffsetMin: 0, OffsetMax: 2, LowY: 0.2f, HighY: 0.7f, Width: 5, Length: 14,
        Sheet: "..cbcsbockcwbtsxcbkwcobsck", SwingPeriod: 3.4f);

    /// <summary>
    /// Level4: longer, with wider gaps (four and a half; three and a half to five and a half among
    /// the first pallets, where no obstacle stands at an edge), higher steps, more skeletons and
    /// bars, and four logs that swing faster.
    /// </summary>
    public static readonly CourseDesign Canyon = new(
        CanyonLook, Pool: 6, Step: 19, OffsetMin: 0, OffsetMax: 2, LowY: 0.2f, HighY: 0.9f, Width: 4.6f, Length: 14.5f,
        Sheet: "..cbsckbcsbxcwkxswcobwkxcwstcb", SwingPeriod: 2.8f);
}
