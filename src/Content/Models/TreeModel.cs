using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>A low-poly tree of a place's flora: a trunk and a crown of two tiers.</summary>
internal static class TreeModel
{
    /// <summary>The names of a tree's parts, which <see cref="Restyle"/> finds again.</summary>
    public const string Trunk = "Trunk", Crown = "Crown", CrownTop = "Crown Top";

    public static void Build(GameHost host, SceneObject tree, Flora flora, float scale)
    {
        float s = scale, h = flora.Height;
        Shapes.Rod(host, tree, Trunk, flora.Trunk, new Vector3(0, 1.1f * s * h, 0), 0.45f * s, 2.2f * s * h);
        if (flora.Round)
        {
            Shapes.Part(host, tree, Crown, PrimitiveMesh.Sphere, flora.Crown, new Vector3(0, 2.9f * s * h, 0), new Vector3(3.0f * s, 2.4f * s, 3.0f * s));
            Shapes.Part(host, tree, CrownTop, PrimitiveMesh.Sphere, flora.CrownTop, new Vector3(0.3f * s, 3.7f * s * h, 0.2f * s), new Vector3(1.9f * s, 1.6f * s, 1.9f * s));
        }
        else
        {
            Shapes.Part(host, tree, Crown, PrimitiveMesh.Cone, flora.Crown, new Vector3(0, 3.0f * s * h, 0), new Vector3(2.6f * s, 3.2f * s, 2.6f * s));
            Shapes.Part(host, tree, CrownTop, PrimitiveMesh.Cone, flora.CrownTop, new Vector3(0, 4.3f * s * h, 0), new Vector3(1.8f * s, 2.2f * s, 1.8f * s));
        }
    }

    /// <summary>
    /// Gives a tree built elsewhere the colours and crown of <paramref name="flora"/>, keeping its
    /// place, size and anything solid on it.
    /// </summary>
    public static void Restyle(SceneObject tree, Flora flora)
    {
        foreach (var child in tree.Transform.Children)
        {
            if (child.Owner.GetComponent<MeshRenderer>() is not { } r)
                continue;
            switch (child.Owner.Name)
            {
                case Trunk:
                    r.Color = flora.Trunk;
                    break;
                case Crown or CrownTop:
                    bool top = child.Owner.Name == CrownTop;
                    r.Color = top ? flora.CrownTop : flora.Crown;
                    if (flora.Round && r.Mesh == PrimitiveMesh.Cone)
                    {
                        r.Mesh = PrimitiveMesh.Sphere;
                        r.Size *= new Vector3(1.15f, 0.75f, 1.15f);
                    }
                    break;
            }
        }
    }
}
