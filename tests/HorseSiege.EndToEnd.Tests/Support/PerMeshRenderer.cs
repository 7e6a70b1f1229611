/*
 * Draws a whole frame of a host's world, back to front in a fixed order: background, sky and disc
 * in screen pixels, then in 3D the ground, opaque shapes, translucent shapes, shadows, glows and
 * bursts. The constructor makes the unit meshes and the shading, so raylib's window must already
 * be open. Each pass scales a shared mesh and recolours a shared material just before its draw
 * call, and Dispose frees them.
 */
using System.Numerics;
using HorseSiege.Desktop.Drawing;
using HorseSiege.Desktop.Drawing.Meshes;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;
using Raylib_cs;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// The plain way to draw a host's world, which the program's renderer must match: one
/// <c>DrawMesh</c> per shape, raylib's meshes at their finer tessellation, every face lit with
/// normals from screen-space derivatives and hazed per pixel, the ground from a mip-mapped tile
/// texture. Slow, and simple enough to trust.
/// </summary>
internal sealed unsafe partial class PerMeshRenderer : IDisposable
{
    private const float GroundTileUnits = 3f;

    /// <summary>
    /// Indexed by the PrimitiveMesh value.
    /// </summary>
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];
    private readonly GeneratedTextures _textures = new();
    private Camera3D _view;

    public PerMeshRenderer()
    {
        _meshes[(int)PrimitiveMesh.Box] = Raylib.GenMeshCube(1, 1, 1);
        _meshes[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 10, 14);
        _meshes[(int)PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1, 14);
        _meshes[(int)PrimitiveMesh.Cone] = Raylib.GenMeshCone(0.5f, 1, 14);
        _meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        // Only fills the slot: DrawShape builds a capsule from other meshes, and Dispose skips
        // this entry so that the cylinder is not unloaded twice.
        _meshes[(int)PrimitiveMesh.Capsule] = _meshes[(int)PrimitiveMesh.Cylinder];
        LoadShading();
    }

    /// <summary>
    /// Needs a main camera and a drawing target the caller has already begun; it neither begins nor
    /// ends the frame itself.
    /// </summary>
    public void Draw(GameHost host, int width, int height)
    {
        var look = host.Graphics.Look;
        var camera = host.Graphics.MainCamera!;
        var t = camera.Transform;
        var eye = Convert3D.Point(t.Position);
        _view = new Camera3D(eye, eye + Convert3D.Point(t.Forward), Convert3D.Point(t.Up), Math.Clamp(camera.FieldOfView, 1f, 170f), CameraProjection.Perspective);
        // Keeps the near plane above zero and the far plane beyond it, whatever the camera says.
        float near = Math.Max(0.01f, camera.NearClip), far = Math.Max(near + 0.1f, camera.FarClip);

        float horizon = SceneRenderer.HorizonY(camera, height);
        Raylib.ClearBackground(Convert3D.Color(look.Haze ?? look.SkyHorizon));
        // The less sky is in view, the closer its top row is to the horizon colour: with the
        // horizon at row 360 of 720 it is an even mix, and at the bottom row it is SkyTop.
        var upper = GameColor.Lerp(look.SkyTop, look.SkyHorizon, Math.Clamp((height - horizon) / height, 0f, 1f));
        int skyRows = (int)MathF.Ceiling(Math.Clamp(horizon, 0, height));
        if (skyRows > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, skyRows, Convert3D.Color(upper), Convert3D.Color(look.SkyHorizon));
        DrawSkyDisc(look, camera, width, height);

        // BeginMode3D builds its projection from these planes, so they must be set first.
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(_view);
        // Haze is complete no later than the far plane, so shapes fade out before they are cut
        // off.
        float hazeEnd = Math.Min(Math.Max(1f, look.HazeFar), far);
        SetFrame(look, eye, hazeEnd);
        if (look.DrawGround)
            DrawGround(look, t.Position, hazeEnd);
        // Opaque shapes go first to fill the depth buffer; translucent ones then blend over them,
        // in list order.
        foreach (bool opaque in new[] { true, false })
        {
            foreach (var r in host.Graphics.Renderers)
            {
                if ((r.Color.A >= 0.999f) != opaque || r.Color.A <= 0 || r.IsRemoved)
                    continue;
                SetSurface(r.Unlit, 0);
                _solid.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(r.Color);
                DrawShape(r.Mesh, r.WorldSize, r.Transform.Rotation, r.WorldCenter);
            }
        }
        DrawShadows(host.Graphics.Shadows);
        DrawGlows(host.Graphics.Glows);
        DrawBursts(host.Graphics.Bursts);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        FreeShading();
        _textures.Dispose();
        for (int i = 0; i < _meshes.Length; i++)
            if (i != (int)PrimitiveMesh.Capsule)
                Raylib.UnloadMesh(_meshes[i]);
    }

    private void DrawGround(SceneLook look, Vector3 cameraPosition, float reach)
    {
        float snap = GroundTileUnits * 8;
        // Moves the plane in steps of 24 units: a camera at X 30 gives 24, at X 40 gives 48. The
        // pattern follows world position, so it stays put when the plane jumps.
        var centre = new Vector3(MathF.Round(cameraPosition.X / snap) * snap, 0, MathF.Round(cameraPosition.Z / snap) * snap);
        var world = Matrix4x4.CreateScale(reach * 2.2f, 1, reach * 2.2f) * Matrix4x4.CreateTranslation(centre);
        _ground.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(look.Ground);
        // The texture is two tiles wide, so it repeats once in 6 units.
        SetSurface(unlit: false, groundTiling: 1f / (GroundTileUnits * 2));
        Raylib.DrawMesh(_meshes[(int)PrimitiveMesh.Plane], _ground, Convert3D.Matrix(world));
    }

    private void DrawShape(PrimitiveMesh kind, Vector3 size, Quaternion rotation, Vector3 centre)
    {
        if (kind != PrimitiveMesh.Capsule)
        {
            // Applied from left to right: the pivot shift is in unit-mesh size, so it must come
            // before the scale, and the rotation must come before the move to the centre.
            var world = Matrix4x4.CreateTranslation(MeshLibrary.PivotOf(kind)) * Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre);
            Raylib.DrawMesh(_meshes[(int)kind], _solid, Convert3D.Matrix(world));
            return;
        }
        // The cap radius is the mean of the two half widths. Size (1, 2, 1) gives caps of 0.5 and
        // a body of 1, with spheres 0.5 above and below the centre. When the height is no more
        // than two caps, the body is zero and both spheres sit at the centre.
        float cap = (MathF.Abs(size.X) + MathF.Abs(size.Z)) / 4f;
        float body = MathF.Max(0, MathF.Abs(size.Y) - 2 * cap);
        var up = Vector3.Transform(new Vector3(0, body / 2, 0), rotation);
        if (body > 0)
            DrawShape(PrimitiveMesh.Cylinder, new Vector3(size.X, body, size.Z), rotation, centre);
        DrawShape(PrimitiveMesh.Sphere, new Vector3(size.X, 2 * cap, size.Z), rotation, centre + up);
        DrawShape(PrimitiveMesh.Sphere, new Vector3(size.X, 2 * cap, size.Z), rotation, centre - up);
    }

    private void DrawShadows(IReadOnlyList<BlobShadow> shadows)
    {
        Rlgl.DisableDepthMask();
        SetSurface(unlit: true, groundTiling: 0);
        foreach (var s in shadows)
        {
            if (s.IsRemoved || !(s.Radius > 0))
                continue;
            var p = s.Transform.Position;
            // Shadows shrink and fade with height: at 3 units lift is 0.5, giving 0.8 of the
            // diameter and an alpha of 0.25. From 4.5 units up, lift stays at 0.25.
            float lift = Math.Clamp(1 - MathF.Max(0, p.Y) / 6f, 0.25f, 1f);
            float diameter = 2 * s.Radius * (0.6f + 0.4f * lift);
            _shadow.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(GameColor.Black, 0.5f * lift);
            // Keeps the caster's X and Z but lies at 0.03, clear of the ground plane at zero so
            // the two do not flicker.
            var world = Matrix4x4.CreateScale(diameter, 1, diameter) * Matrix4x4.CreateTranslation(p.X, 0.03f, p.Z);
            Raylib.DrawMesh(_meshes[(int)PrimitiveMesh.Plane], _shadow, Convert3D.Matrix(world));
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawBursts(IReadOnlyList<ParticleBurst> bursts)
    {
        // Billboards are batched, unlike DrawMesh, which draws at once. Flushing before and after
        // makes sure that they, and nothing queued earlier, are drawn with depth writes off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var b in bursts)
        {
            float age = b.Age;
            if (b.IsRemoved || age < 0 || age >= b.Lifetime)
                continue;
            // Sample returning false leaves that particle out for this frame.
            for (int k = 0; k < b.Count; k++)
                if (b.Sample(k, age, out var p))
                    Raylib.DrawBillboard(_view, _textures.Dot, Convert3D.Point(b.Transform.Position + p.Offset), p.Size, Convert3D.Color(p.Color));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
