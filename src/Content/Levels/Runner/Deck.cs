using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// Something the runner's horse rides on, seen from above: a pallet or the fort's floor, as
/// the world box of its solid collider (the courses lay them square to the axes).
/// </summary>
internal readonly record struct Deck(float CentreX, float HalfX, float NearZ, float FarZ, float Top)
{
    /// <summary>The deck of an object's box collider, or null when it has none.</summary>
    public static Deck? Of(SceneObject owner)
    {
        if (owner.GetComponent<BoxCollider>() is not { } box)
            return null;
        var centre = owner.Transform.TransformPoint(box.Center);
        var half = box.Size / 2;
        return new Deck(centre.X, half.X, centre.Z - half.Z, centre.Z + half.Z, centre.Y + half.Y);
    }

    /// <summary>Whether a point stands over the deck, with <paramref name="margin"/> to spare round it.</summary>
    public bool Covers(Vector3 at, float margin) =>
        MathF.Abs(at.X - CentreX) <= HalfX + margin && at.Z >= NearZ - margin && at.Z <= FarZ + margin;
}
