/*
 * Draws the contents of the 3D pass, between the point where Draw has set the view and the
 * shader's frame values and the end of 3D mode. Ground, solid renderers, see-through renderers,
 * shadows and bursts follow in that order, so blended things land on finished solid ones. Meshes
 * share a few materials whose colour is overwritten before each draw, while bursts go through
 * raylib's batch as billboards facing _view.
 */
using System.Numerics;
using HorseSiege.Platform.Graphics;
using Raylib_cs;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Drawing;

internal sealed unsafe partial class SceneRenderer
{
    private void DrawGround(SceneLook look, Vector3 cameraPosition, float reach)
    {
        // Centred under the camera and snapped to whole tiles; the texture is tiled in world
        // space, so the pattern stays put as the plane follows.
        float size = reach * 2.2f;
        float snap = GroundTileUnits * 8;
        // Snap is 24 units, so a camera at X = 40 centres the plane on 48. The centre is at most
        // 12 units off on each axis: with a reach of 320 the half size of 352 still extends 340
        // from the camera.
        var centre = new Vector3(MathF.Round(cameraPosition.X / snap) * snap, 0, MathF.Round(cameraPosition.Z / snap) * snap);
        var world = Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(centre);
        _ground.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(look.Ground);
        _shader.SetSurface(unlit: false, groundTiling: 1f / (GroundTileUnits * 2));
        Raylib.DrawMesh(_meshes[PrimitiveMesh.Plane], _ground, Convert3D.Matrix(world));
    }

    /// <summary>Opaque renderers first, then the see-through ones, so they blend over what is behind.</summary>
    private void DrawRenderers(IReadOnlyList<MeshRenderer> renderers, bool opaque)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var colour = r.Color;
            // Each pass skips the other's renderers: alpha 0.5 fails the first pass and is drawn
            // in the second, while alpha 0 is drawn in neither.
            if ((colour.A >= 0.999f) != opaque || colour.A <= 0 || r.IsRemoved)
                continue;
            _shader.SetSurface(r.Unlit, 0);
            _solid.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(colour);
            var size = r.WorldSize;
            var rotation = r.Transform.Rotation;
            var centre = r.WorldCenter;
            if (r.Mesh == PrimitiveMesh.Capsule)
                DrawCapsule(size, rotation, centre);
            else
                DrawUnit(r.Mesh, size, rotation, centre);
        }
    }

    private void DrawUnit(PrimitiveMesh kind, Vector3 size, Quaternion rotation, Vector3 centre)
    {
        // Row vectors apply the leftmost matrix first: scaling before rotating keeps the size
        // along the object's own axes.
        var world = Matrix4x4.CreateTranslation(MeshLibrary.PivotOf(kind))
            * Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(centre);
        Raylib.DrawMesh(_meshes[kind], _solid, Convert3D.Matrix(world));
    }

    /// <summary>A body cylinder with a sphere at each end, so the caps stay round however tall it is.</summary>
    private void DrawCapsule(Vector3 size, Quaternion rotation, Vector3 centre)
    {
        // Size (1, 2, 1) gives cap 0.5, body 1 and balls centred 0.5 above and below the middle.
        // At size (1, 0.5, 1) the body is 0, so both balls coincide at the centre, 1 unit tall.
        float cap = (MathF.Abs(size.X) + MathF.Abs(size.Z)) / 4f;
        float body = MathF.Max(0, MathF.Abs(size.Y) - 2 * cap);
        var up = Vector3.Transform(new Vector3(0, body / 2, 0), rotation);
        if (body > 0)
            DrawUnit(PrimitiveMesh.Cylinder, new Vector3(size.X, body, size.Z), rotation, centre);
        var ball = new Vector3(size.X, 2 * cap, size.Z);
        DrawUnit(PrimitiveMesh.Sphere, ball, rotation, centre + up);
        DrawUnit(PrimitiveMesh.Sphere, ball, rotation, centre - up);
    }

    /// <summary>Soft discs on the ground (y = 0) under each shadowed object, smaller and fainter the higher it is.</summary>
    private void DrawShadows(IReadOnlyList<BlobShadow> shadows)
    {
        if (shadows.Count == 0)
            return;
        Rlgl.DisableDepthMask();
        _shader.SetSurface(unlit: true, groundTiling: 0);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (s.IsRemoved || !(s.Radius > 0))
                continue;
            var p = s.Transform.Position;
            // Height 0 gives 1, height 3 gives 0.5, and 4.5 or more stays at 0.25, where the disc
            // has 0.7 of its full diameter and 0.125 alpha.
            float lift = Math.Clamp(1 - MathF.Max(0, p.Y) / 6f, 0.25f, 1f);
            float diameter = 2 * s.Radius * (0.6f + 0.4f * lift);
            _shadow.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(GameColor.Black, 0.5f * lift);
            // Raised slightly off y = 0 so the disc doesn't flicker against the ground.
            var world = Matrix4x4.CreateScale(diameter, 1, diameter) * Matrix4x4.CreateTranslation(p.X, 0.03f, p.Z);
            Raylib.DrawMesh(_meshes[PrimitiveMesh.Plane], _shadow, Convert3D.Matrix(world));
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawBursts(IReadOnlyList<ParticleBurst> bursts)
    {
        if (bursts.Count == 0)
            return;
        // Batched geometry takes the depth mask in force when it is flushed, so earlier work goes
        // out before the mask changes, and the billboards before it is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (b.IsRemoved)
                continue;
            float age = b.Age;
            if (age < 0 || age >= b.Lifetime)
                continue;
            var origin = b.Transform.Position;
            for (int k = 0; k < b.Count; k++)
            {
                if (b.Sample(k, age, out var p))
                    Raylib.DrawBillboard(_view, _textures.Dot, Convert3D.Point(origin + p.Offset), p.Size, Convert3D.Color(p.Color));
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
