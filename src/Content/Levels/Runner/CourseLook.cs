using HorseSiege.Platform.Graphics;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>The colours of one runner course: sky and ground, the pallets, the obstacles and the fort at the end.</summary>
internal sealed record CourseLook(
    string Name,
    Color SkyTop,
    Color SkyHorizon,
    Color Ground,
    Color Deck,
    Color DeckLine,
    Color Block,
    Color Trim,
    Color Wall,
    Color WallTop,
    bool Wooden);
