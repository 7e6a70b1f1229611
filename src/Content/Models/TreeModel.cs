using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>A low-poly tree of a place's flora: a trunk and a crown of two tiers, all on the tree's own object.</summary>
internal static class TreeModel
{
    public static void Build(SceneObject tree, Flora flora, float scale)
    {
        float s = scale, h = flora.Height;
        // A squared trunk: a round one has five times the faces and is mostly hidden by the crown.
        Solid.Box(tree, flora.Trunk, new Vector3(0, 1.1f * s * h, 0), new Vector3(0.42f * s, 2.2f * s * h, 0.42f * s));
        if (flora.Round)
        {
            Solid.Ball(tree, flora.Crown, new Vector3(0, 2.9f * s * h, 0), new Vector3(3.0f * s, 2.4f * s, 3.0f * s));
            Solid.Ball(tree, flora.CrownTop, new Vector3(0.3f * s, 3.7f * s * h, 0.2f * s), new Vector3(1.9f * s, 1.6f * s, 1.9f * s));
        }
        else
        {
            Solid.Cone(tree, flora.Crown, new Vector3(0, 3.0f * s * h, 0), new Vector3(2.6f * s, 3.2f * s, 2.6f * s));
            Solid.Cone(tree, flora.CrownTop, new Vector3(0, 4.3f * s * h, 0), new Vector3(1.8f * s, 2.2f * s, 1.8f * s));
        }
    }

    /// <summary>The tree's trunk, crown and crown top, in that order.</summary>
    public static (MeshRenderer Trunk, MeshRenderer Crown, MeshRenderer Top) Parts(SceneObject tree)
    {
        var parts = tree.GetComponents<MeshRenderer>().ToArray();
        return (parts[0], parts[1], parts[2]);
    }

    /// <summary>
    /// Gives a tree built elsewhere the colours and crown of <paramref name="flora"/>, keeping its
    /// place, size and anything solid on it.
    /// </summary>
    public static void Restyle(SceneObject tree, Flora flora)
    {
        var (trunk, crown, top) = Parts(tree);
        trunk.Color = flora.Trunk;
        crown.Color = flora.Crown;
        top.Color = flora.CrownTop;
        if (!flora.Round || crown.Mesh != PrimitiveMesh.Cone)
            return;
        foreach (var r in new[] { crown, top })
        {
            r.Mesh = PrimitiveMesh.Sphere;
            r.Size *= new Vector3(1.15f, 0.75f, 1.15f);
        }
    }
}
