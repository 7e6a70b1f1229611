/*
 * Paints the light that lies on top of the scene: the disc in the sky and the pools on the ground.
 * Draw calls DrawSkyDisc while still in screen pixels, so the world drawn later covers the disc.
 * DrawGlows comes inside 3D mode, after the solid shapes and shadows, and borrows the shadow
 * pass's plane mesh and _shadow material.
 */
using System.Numerics;
using HorseSiege.Desktop.Drawing;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Platform.Graphics;
using Raylib_cs;
using GameCamera = HorseSiege.Platform.Graphics.Camera;

namespace HorseSiege.EndToEnd.Tests.Support;

internal sealed unsafe partial class PerMeshRenderer
{
    /// <summary>The sun or moon against the light: three circles, the halo faintest.</summary>
    private static void DrawSkyDisc(SceneLook look, GameCamera camera, int width, int height)
    {
        if (look.SkyDisc.A <= 0)
            return;
        // The size is a share of the picture's height: 0.1 at 720 rows gives a radius of 36
        // pixels.
        float radius = Math.Max(1f, look.SkyDiscSize * height / 2f);
        if (SceneRenderer.SkyPoint(camera, -look.SunDirection, width, height, radius * 3) is not Vector2 at)
            return;
        Raylib.DrawCircleV(at, radius * 2.6f, Convert3D.Color(look.SkyDisc, 0.12f));
        Raylib.DrawCircleV(at, radius * 1.6f, Convert3D.Color(look.SkyDisc, 0.22f));
        Raylib.DrawCircleV(at, radius, Convert3D.Color(look.SkyDisc));
    }

    /// <summary>Each pool of light on its own, added to the ground under it.</summary>
    private void DrawGlows(IReadOnlyList<GroundGlow> glows)
    {
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        SetSurface(unlit: true, groundTiling: 0);
        foreach (var g in glows)
        {
            if (g.IsRemoved || !(g.Radius > 0))
                continue;
            var p = g.Transform.Position;
            _shadow.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(g.Color);
            // The unit plane is scaled to the diameter and laid at 0.04, just over the shadows at
            // 0.03.
            var world = Matrix4x4.CreateScale(2 * g.Radius, 1, 2 * g.Radius) * Matrix4x4.CreateTranslation(p.X, 0.04f, p.Z);
            Raylib.DrawMesh(_meshes[(int)PrimitiveMesh.Plane], _shadow, Convert3D.Matrix(world));
        }
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }
}
