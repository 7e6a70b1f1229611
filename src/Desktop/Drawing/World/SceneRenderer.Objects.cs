using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Platform.Graphics;
using Raylib_cs;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Drawing.World;

internal sealed unsafe partial class SceneRenderer
{
    // Balls smaller than this radius on the screen are drawn from the coarser sphere.
    private const float SmallBallPixels = 8f;

    // Grounds drawn before the other ground programs start to be made.
    private const int WarmAfter = 3;

    private readonly BakeScratch _bake = new();
    private PrimitiveMesh _seeThroughMesh;
    private int _bakedTriangles;
    private int _groundsDrawn;

    private void DrawGround(SceneLook look, Vector3 cameraPosition, float reach)
    {
        // Centred under the camera and snapped to whole tiles; the texture is tiled in world
        // space, so the pattern stays put as the plane follows.
        float size = reach * 2.2f;
        float snap = GroundTileUnits * 8;
        var centre = new Vector3(MathF.Round(cameraPosition.X / snap) * snap, 0, MathF.Round(cameraPosition.Z / snap) * snap);
        var world = Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(centre);
        _ground.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(look.Ground);
        var shader = _ground.Shader;
        if (_groundShader.IsReady)
            _ground.Shader = _groundShader.Shader;
        Raylib.DrawMesh(_meshes.Ground, _ground, Convert3D.Matrix(world));
        // One program for other marks a frame, drawn to nothing, so that it is ready when a look
        // needs it; not in the first frames, which the player waits for.
        if (++_groundsDrawn > WarmAfter && _groundShader.WarmNext() is { IsReady: true } warm)
        {
            _ground.Shader = warm.Shader;
            Raylib.DrawMesh(_meshes.Ground, _ground, Convert3D.Matrix(Matrix4x4.CreateScale(0)));
        }
        _ground.Shader = shader;
    }

    /// <summary>
    /// Every opaque shape: the settled ones from their baked blocks, the rest gathered by mesh and
    /// drawn with one call per mesh; the depth test orders them.
    /// </summary>
    private void DrawOpaque(IReadOnlyList<MeshRenderer> renderers)
    {
        _settled?.BeginFrame();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Color.A >= 0.999f && !r.IsRemoved && _settled?.Claims(r) != true)
                Gather(r, seeThrough: false);
        }
        if (_settled is not null)
        {
            _settled.EndFrame();
            var blocks = _settled.Blocks;
            _bakedTriangles = 0;
            for (int i = 0; i < blocks.Count; i++)
            {
                blocks[i].Draw(_scenery, _frustum, _eye, _focal, _meshes, _bake);
                _bakedTriangles += blocks[i].DrawnTriangles;
            }
        }
        if (_streams is not null)
        {
            foreach (var stream in _streams)
                stream.Draw(_scenery);
            _smallSpheres!.Draw(_scenery);
            return;
        }
        for (int i = 0; i < _opaque.Length; i++)
            _opaque[i].Draw(_meshes[(PrimitiveMesh)i], _solid, _solidShader.IsReady);
    }

    /// <summary>
    /// See-through shapes after the opaque ones, in their order so they blend over what is
    /// behind; a run of the same mesh still goes in one call, whose instances keep that order.
    /// </summary>
    private void DrawSeeThrough(IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var a = r.Color.A;
            if (a < 0.999f && a > 0 && !r.IsRemoved)
                Gather(r, seeThrough: true);
        }
        FlushSeeThrough();
    }

    private void Gather(MeshRenderer r, bool seeThrough)
    {
        if (!_frustum.MaySee(r.WorldCenter, ViewFrustum.Reach(r.WorldSize)))
            return;
        Span<UnitPart> parts = stackalloc UnitPart[UnitPart.Most];
        int n = UnitPart.Split(r, parts);
        for (int i = 0; i < n; i++)
            AddUnit(parts[i], r.Color, r.Unlit, seeThrough);
    }

    private void AddUnit(in UnitPart part, GameColor colour, bool unlit, bool seeThrough)
    {
        if (!seeThrough && _streams is not null)
        {
            var stream = part.Mesh == PrimitiveMesh.Sphere && LooksSmall(part.World) ? _smallSpheres! : _streams[(int)part.Mesh];
            stream.Add(Convert3D.RowMatrix(part.World), SolidShader.CornerColour(colour, unlit), _scenery);
            return;
        }
        var packed = InstancePacking.Pack(part.World, colour, unlit);
        if (!seeThrough)
        {
            _opaque[(int)part.Mesh].Add(packed);
            return;
        }
        if (part.Mesh != _seeThroughMesh)
            FlushSeeThrough();
        _seeThroughMesh = part.Mesh;
        _seeThrough.Add(packed);
    }

    /// <summary>
    /// Whether a unit ball placed by <paramref name="world"/> is under <see cref="SmallBallPixels"/>
    /// in radius on the screen, where an eight-sided outline is less than a pixel from round.
    /// </summary>
    private bool LooksSmall(in Matrix4x4 world)
    {
        float radius = 0.5f * MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        float depth = Vector3.Dot(world.Translation - _eye, _ahead);
        return depth > 0 && radius * _focal < SmallBallPixels * depth;
    }

    private void FlushSeeThrough() => _seeThrough.Draw(_meshes[_seeThroughMesh], _solid, _solidShader.IsReady);

    /// <summary>
    /// Soft discs on the ground (y = 0) under each shadowed object, smaller and fainter the higher
    /// it is. All are black, so the order they blend in does not matter: one call draws them all.
    /// </summary>
    private void DrawShadows(IReadOnlyList<BlobShadow> shadows)
    {
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (s.IsRemoved || !(s.Radius > 0))
                continue;
            var p = s.Transform.Position;
            float lift = Math.Clamp(1 - MathF.Max(0, p.Y) / 6f, 0.25f, 1f);
            float diameter = 2 * s.Radius * (0.6f + 0.4f * lift);
            var centre = new Vector3(p.X, 0.03f, p.Z);
            if (!_frustum.MaySee(centre, diameter * 0.71f))
                continue;
            var world = Matrix4x4.CreateScale(diameter, 1, diameter) * Matrix4x4.CreateTranslation(centre);
            _shadows.Add(InstancePacking.Pack(world, GameColor.Black.WithAlpha(0.5f * lift), unlit: true));
        }
        if (_shadows.Count == 0)
            return;
        Rlgl.DisableDepthMask();
        _shadows.Draw(_meshes[PrimitiveMesh.Plane], _shadow, _shadowShader.IsReady);
        Rlgl.EnableDepthMask();
    }

    private void DrawBursts(IReadOnlyList<ParticleBurst> bursts)
    {
        if (bursts.Count == 0)
            return;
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
