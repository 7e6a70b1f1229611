using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>The small props that dress a place: torches, carts, rocks, stakes, hay, banners.</summary>
internal static class PropModels
{
    private static readonly Color _flame = Color.FromHex("#FFB347");
    private static readonly Color _flameCore = Color.FromHex("#FFF1B0");
    private static readonly Color _torchGlow = new(1f, 0.7f, 0.3f, 0.22f);
    private static readonly Color _hay = Color.FromHex("#D8B45A");

    /// <summary>A post with a burning head, a halo round the flame and a pool of light on the ground.</summary>
    public static void Torch(GameHost host, SceneObject at, float height = 2.4f)
    {
        Shapes.Rod(host, at, "Torch Post", Palette.WoodDark, new Vector3(0, height / 2, 0), 0.16f, height);
        Shapes.Rod(host, at, "Torch Cup", Palette.SteelDark, new Vector3(0, height + 0.05f, 0), 0.32f, 0.2f);
        Glowing(Shapes.Part(host, at, "Torch Flame", PrimitiveMesh.Cone, _flame, new Vector3(0, height + 0.42f, 0), new Vector3(0.36f, 0.6f, 0.36f)));
        Glowing(Shapes.Part(host, at, "Torch Core", PrimitiveMesh.Cone, _flameCore, new Vector3(0, height + 0.32f, 0), new Vector3(0.18f, 0.34f, 0.18f)));
        Glowing(Shapes.Part(host, at, "Torch Halo", PrimitiveMesh.Sphere, _torchGlow, new Vector3(0, height + 0.4f, 0), new Vector3(1.3f)));
        at.AddComponent(new GroundGlow { Radius = 5f, Color = new Color(1f, 0.62f, 0.28f, 0.55f) });
    }

    /// <summary>A two-wheeled cart, its shafts resting on the ground.</summary>
    public static void Cart(GameHost host, SceneObject at, Color load)
    {
        Shapes.Box(host, at, "Cart Bed", Palette.Wood, new Vector3(0, 1.0f, 0), new Vector3(1.8f, 0.25f, 2.8f));
        Shapes.Box(host, at, "Cart Side L", Palette.WoodDark, new Vector3(-0.85f, 1.35f, 0), new Vector3(0.1f, 0.5f, 2.8f));
        Shapes.Box(host, at, "Cart Side R", Palette.WoodDark, new Vector3(0.85f, 1.35f, 0), new Vector3(0.1f, 0.5f, 2.8f));
        Shapes.Part(host, at, "Cart Load", PrimitiveMesh.Sphere, load, new Vector3(0, 1.4f, 0), new Vector3(1.5f, 0.8f, 2.4f));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Rod(host, at, side < 0 ? "Wheel L" : "Wheel R", Palette.WoodDark, new Vector3(1.05f * side, 0.7f, 0), 1.4f, 0.14f, new Vector3(0, 0, 90));
        Shapes.Box(host, at, "Cart Shafts", Palette.Wood, new Vector3(0, 0.55f, 2.2f), new Vector3(1.2f, 0.12f, 2.2f), new Vector3(20, 0, 0));
    }

    /// <summary>A boulder with a smaller stone leaning on it.</summary>
    public static void Rock(GameHost host, SceneObject at, Color rock, Color top, float size)
    {
        Shapes.Part(host, at, "Rock", PrimitiveMesh.Sphere, rock, new Vector3(0, 0.3f * size, 0), new Vector3(1.6f, 1.1f, 1.3f) * size);
        Shapes.Part(host, at, "Stone", PrimitiveMesh.Sphere, top, new Vector3(0.9f, 0.15f, 0.5f) * size, new Vector3(0.8f, 0.6f, 0.7f) * size);
    }

    /// <summary>A sharpened log of a palisade.</summary>
    public static void Stake(GameHost host, SceneObject at, string name, Vector3 spot, float height)
    {
        Shapes.Rod(host, at, name, Palette.Wood, spot + new Vector3(0, height / 2, 0), 0.42f, height);
        Shapes.Part(host, at, name + " Tip", PrimitiveMesh.Cone, Palette.WoodDark, spot + new Vector3(0, height + 0.25f, 0), new Vector3(0.42f, 0.5f, 0.42f));
    }

    /// <summary>A round bale of hay lying on its side.</summary>
    public static void Hay(GameHost host, SceneObject at) =>
        Shapes.Rod(host, at, "Hay", _hay, new Vector3(0, 0.7f, 0), 1.4f, 1.3f, new Vector3(0, 0, 90));

    /// <summary>A tall pole with a hanging cloth in <paramref name="cloth"/> and a gold top.</summary>
    public static void Banner(GameHost host, SceneObject at, Color cloth)
    {
        Shapes.Rod(host, at, "Banner Pole", Palette.WoodDark, new Vector3(0, 2.5f, 0), 0.16f, 5f);
        Shapes.Box(host, at, "Banner Cloth", cloth, new Vector3(0, 3.6f, 0.1f), new Vector3(1.2f, 1.8f, 0.06f));
        Shapes.Ball(host, at, "Banner Top", Palette.Gold, new Vector3(0, 5.1f, 0), 0.3f);
    }

    private static void Glowing(SceneObject part)
    {
        var r = part.GetComponent<MeshRenderer>()!;
        r.Unlit = true;
        r.CastsShadow = false;
    }
}
