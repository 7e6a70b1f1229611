using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>The small props that dress a place: torches, carts, rocks, stakes, hay, banners.</summary>
internal static class PropModels
{
    private static readonly Color _flame = Color.FromHex("#FFB347");
    private static readonly Color _hay = Color.FromHex("#D8B45A");

    /// <summary>A post with a burning head and a pool of light on the ground; few faces, as a night has many.</summary>
    public static void Torch(SceneObject at, float height = 2.4f)
    {
        Solid.Box(at, Palette.WoodDark, new Vector3(0, height / 2, 0), new Vector3(0.18f, height, 0.18f));
        Glowing(Solid.Cone(at, _flame, new Vector3(0, height + 0.42f, 0), new Vector3(0.4f, 0.66f, 0.4f)));
        at.AddComponent(new GroundGlow { Radius = 5f, Color = new Color(1f, 0.62f, 0.28f, 0.55f) });
    }

    /// <summary>A two-wheeled cart, its shafts resting on the ground.</summary>
    public static void Cart(GameHost host, SceneObject at, Color load)
    {
        Solid.Box(at, Palette.Wood, new Vector3(0, 1.0f, 0), new Vector3(1.8f, 0.25f, 2.8f));
        Solid.Box(at, Palette.WoodDark, new Vector3(-0.85f, 1.35f, 0), new Vector3(0.1f, 0.5f, 2.8f));
        Solid.Box(at, Palette.WoodDark, new Vector3(0.85f, 1.35f, 0), new Vector3(0.1f, 0.5f, 2.8f));
        Solid.Ball(at, load, new Vector3(0, 1.4f, 0), new Vector3(1.5f, 0.8f, 2.4f));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Rod(host, at, side < 0 ? "Wheel L" : "Wheel R", Palette.WoodDark, new Vector3(1.05f * side, 0.7f, 0), 1.4f, 0.14f, new Vector3(0, 0, 90));
        Shapes.Box(host, at, "Cart Shafts", Palette.Wood, new Vector3(0, 0.55f, 2.2f), new Vector3(1.2f, 0.12f, 2.2f), new Vector3(20, 0, 0));
    }

    /// <summary>A low boulder, at <paramref name="offset"/> on its object.</summary>
    public static void Rock(SceneObject at, Vector3 offset, Color rock, float size) =>
        Solid.Ball(at, rock, offset + new Vector3(0, 0.3f * size, 0), new Vector3(1.6f, 1.1f, 1.3f) * size);

    /// <summary>
    /// A palisade from its object's origin along a direction: a wall of planks with a taller post
    /// every few units, all on that one object.
    /// </summary>
    public static void Palisade(SceneObject at, Vector3 along, float length, float height)
    {
        at.Transform.Rotation = Platform.Maths.Rotations.LookRotation(along);
        Solid.Box(at, Palette.Wood, new Vector3(0, height / 2, length / 2), new Vector3(0.5f, height, length));
        for (float z = 0; z <= length; z += 6)
            Solid.Box(at, Palette.WoodDark, new Vector3(0, height / 2 + 0.4f, z), new Vector3(0.8f, height + 0.8f, 0.8f));
    }

    /// <summary>A round bale of hay lying on its side.</summary>
    public static void Hay(GameHost host, SceneObject at) =>
        Shapes.Rod(host, at, "Hay", _hay, new Vector3(0, 0.7f, 0), 1.4f, 1.3f, new Vector3(0, 0, 90));

    /// <summary>A tall pole with a hanging cloth in <paramref name="cloth"/> and a gold top.</summary>
    public static void Banner(SceneObject at, Color cloth)
    {
        Solid.Rod(at, Palette.WoodDark, new Vector3(0, 2.5f, 0), 0.16f, 5f);
        Solid.Box(at, cloth, new Vector3(0, 3.6f, 0.1f), new Vector3(1.2f, 1.8f, 0.06f));
        Solid.Ball(at, Palette.Gold, new Vector3(0, 5.1f, 0), new Vector3(0.3f));
    }

    private static void Glowing(MeshRenderer r)
    {
        r.Unlit = true;
        r.CastsShadow = false;
    }
}
