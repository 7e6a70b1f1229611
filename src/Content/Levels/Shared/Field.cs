using System.Numerics;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// Where things stand in a level of a given design. In a siege the wall crosses the field's
/// middle at <see cref="WallZ"/>, turned by <see cref="WallYaw"/>; <see cref="Breach"/> is the
/// middle of its breakable stretch.
/// </summary>
internal sealed record Field(Vector3 Min, Vector3 Max, Vector3 Start, Vector3 Camp, Vector3 Catapult, float WallZ, float WallYaw = 0, Vector3 Breach = default)
{
    public const float HalfWidth = 36;

    /// <summary>The way along the wall, toward the field's right.</summary>
    public Vector3 WallAlong => Vector3.Transform(Vector3.UnitX, Rotations.AngleAxis(WallYaw, Rotations.Up));

    /// <summary>The point on the wall's line <paramref name="along"/> units from where it crosses the middle.</summary>
    public Vector3 OnWall(float along) => new Vector3(0, 0, WallZ) + WallAlong * along;

    public static Field For(LevelDesign d)
    {
        if (d.Wall is not { } w)
            return new Field(new Vector3(-HalfWidth, 0, -36), new Vector3(HalfWidth, 0, 36), new Vector3(0, 0, -26), new Vector3(0, 0, 8), Vector3.Zero, 0);
        var catapult = new Vector3(0, 0, -6);
        float wallZ = catapult.Z + w.Distance;
        var along = Vector3.Transform(Vector3.UnitX, Rotations.AngleAxis(w.Yaw, Rotations.Up));
        var breach = new Vector3(0, 0, wallZ) + along * w.BreachAt;
        // The camp stands behind the breach, the field reaches well past it; a walled camp
        // stands farther back, leaving room to ride between the wall and its rampart.
        float camp = d.WalledCamp ? 26 : 20;
        return new Field(new Vector3(-HalfWidth, 0, -42), new Vector3(HalfWidth, 0, wallZ + camp + 16), new Vector3(0, 0, -34),
            new Vector3(breach.X * 0.5f, 0, wallZ + camp), catapult, wallZ, w.Yaw, breach);
    }
}
