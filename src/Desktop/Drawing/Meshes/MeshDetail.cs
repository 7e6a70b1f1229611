using System.Numerics;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Desktop.Drawing.Meshes;

/// <summary>
/// How coarse a round primitive may be drawn for its size on the screen. Each coarser level is
/// allowed up to the radius, in pixels, at which its outline stays within half a pixel of a
/// circle's (an n-sided outline falls short of its circle by 1 − cos(π/n) of the radius); the
/// finest level is allowed at any size. Boxes and planes have one level.
/// </summary>
internal static class MeshDetail
{
    /// <summary>Sides of the cylinders and cones, finest first.</summary>
    public static readonly int[] PrismSides = [14, 10, 7, 5, 3];

    /// <summary>Rings and segments of the spheres, finest first.</summary>
    public static readonly (int Rings, int Slices)[] SphereGrid = [(8, 12), (5, 8), (4, 6), (3, 4)];

    // How far an outline may stray from round, in pixels.
    private const float Stray = 0.5f;

    // The middle sphere was already used for balls under eight pixels, a little past its half pixel.
    private const float SmallSphereMostPixels = 8f;

    /// <summary>Levels of detail a primitive has.</summary>
    public static int Levels(PrimitiveMesh kind) => kind switch
    {
        PrimitiveMesh.Cylinder or PrimitiveMesh.Cone => PrismSides.Length,
        PrimitiveMesh.Sphere => SphereGrid.Length,
        _ => 1,
    };

    /// <summary>The largest radius on the screen, in pixels, at which <paramref name="level"/> may stand in for the finest.</summary>
    public static float MostPixels(PrimitiveMesh kind, int level)
    {
        if (level == 0)
            return float.PositiveInfinity;
        if (kind == PrimitiveMesh.Sphere)
            return level == 1 ? SmallSphereMostPixels : Stray / (1 - MathF.Cos(MathF.PI / SphereGrid[level].Slices));
        return Stray / (1 - MathF.Cos(MathF.PI / PrismSides[level]));
    }

    /// <summary>
    /// The coarsest level of <paramref name="kind"/> for a part of radius <paramref name="radius"/>
    /// (world units) seen no nearer than <paramref name="unitsPerPixel"/> world units a pixel.
    /// </summary>
    public static int For(PrimitiveMesh kind, float radius, float unitsPerPixel)
    {
        int level = 0;
        for (int l = 1; l < Levels(kind); l++)
        {
            if (radius <= MostPixels(kind, l) * unitsPerPixel)
                level = l;
        }
        return level;
    }

    /// <summary>
    /// Radius across a unit part placed by <paramref name="world"/> (game axes, row vectors): a
    /// ball's largest, a prism's round its axis (its y), which is where the corners show.
    /// </summary>
    public static float Radius(PrimitiveMesh kind, in Matrix4x4 world)
    {
        float x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        float across = kind == PrimitiveMesh.Sphere ? MathF.Max(y, MathF.Max(x, z)) : MathF.Max(x, z);
        return 0.5f * MathF.Sqrt(across);
    }
}
