using System.Numerics;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>Where things stand in a level of a given design.</summary>
internal sealed record Field(Vector3 Min, Vector3 Max, Vector3 Start, Vector3 Camp, Vector3 Catapult, float WallZ)
{
    public const float HalfWidth = 36;

    public static Field For(LevelDesign d)
    {
        if (!d.Siege)
            return new Field(new Vector3(-HalfWidth, 0, -36), new Vector3(HalfWidth, 0, 36), new Vector3(0, 0, -26), new Vector3(0, 0, 8), Vector3.Zero, 0);
        var catapult = new Vector3(0, 0, -6);
        float wallZ = catapult.Z + d.WallDistance;
        return new Field(new Vector3(-HalfWidth, 0, -42), new Vector3(HalfWidth, 0, wallZ + 34), new Vector3(0, 0, -34),
            new Vector3(0, 0, wallZ + 18), catapult, wallZ);
    }
}
