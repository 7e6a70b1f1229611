using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Platform.Graphics;
using Raylib_cs;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Drawing.World;

internal sealed unsafe partial class SceneRenderer
{
    // Grounds drawn before the other ground programs start to be made.
    private const int WarmAfter = 3;

    private readonly BakeScratch _bake = new();
    private PrimitiveMesh _seeThroughMesh;
    private int _bakedTriangles;
    private int _groundsDrawn;
    private SceneryBlock[] _inView = [];
    private float[] _inViewDistance = [];

    private void DrawGround(SceneLook look, Vector3 cameraPosition, float reach)
    {
        // Centred under the camera and snapped to whole tiles; the texture is tiled in world
        // space, so the pattern stays put as the plane follows.
        float size = reach * GroundReach;
        float snap = GroundTileUnits * 8;
        var centre = new Vector3(MathF.Round(cameraPosition.X / snap) * snap, 0, MathF.Round(cameraPosition.Z / snap) * snap);
        var world = Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(centre);
        _ground.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(look.Ground);
        var shader = _ground.Shader;
        if (_groundShader.IsReady)
            _ground.Shader = _groundShader.Shader;
        var albedo = _ground.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (_groundShader.Marks is Texture2D marks)
            _ground.Maps[(int)MaterialMapIndex.Albedo].Texture = marks;
        Raylib.DrawMesh(_meshes.Ground, _ground, Convert3D.Matrix(world));
        _ground.Maps[(int)MaterialMapIndex.Albedo].Texture = albedo;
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
    /// Every opaque shape, nearest first so that the depth test spares the pixels behind: the ones
    /// that move (the riders and fighters near the camera), then the settled ones from their
    /// baked blocks by distance; as one mesh, or one instanced call per mesh where the baked
    /// shader is unavailable.
    /// </summary>
    private void DrawOpaque(IReadOnlyList<MeshRenderer> renderers)
    {
        _settled?.BeginFrame();
        _frameMesh?.BeginFrame();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Color.A >= 0.999f && !r.IsRemoved && _settled?.Claims(r) != true)
                Gather(r, seeThrough: false);
        }
        if (_settled is null || _frameMesh is null)
        {
            for (int i = 0; i < _opaque.Length; i++)
                _opaque[i].Draw(_meshes[(PrimitiveMesh)i], _solid, _solidShader.IsReady);
            return;
        }
        _settled.EndFrame();
        int seen = SortedBlocksInView(_settled.Blocks);
        for (int i = 0; i < seen; i++)
        {
            var pieces = _inView[i].Pieces;
            for (int k = 0; k < pieces.Count; k++)
            {
                _frameMesh.Add(pieces[k], _scenery);
                _bakedTriangles += pieces[k].TriangleCount;
            }
        }
        _frameMesh.Draw(_scenery);
    }

    // The blocks in view, nearest first, in _inView; how many there are.
    private int SortedBlocksInView(IReadOnlyList<SceneryBlock> blocks)
    {
        if (_inView.Length < blocks.Count)
        {
            _inView = new SceneryBlock[blocks.Count * 2];
            _inViewDistance = new float[blocks.Count * 2];
        }
        int seen = 0;
        _bakedTriangles = 0;
        for (int i = 0; i < blocks.Count; i++)
        {
            if (!blocks[i].Prepare(_frustum, _eye, _focal, _meshes, _bake))
                continue;
            _inView[seen] = blocks[i];
            _inViewDistance[seen++] = blocks[i].Nearest;
        }
        Array.Sort(_inViewDistance, _inView, 0, seen);
        return seen;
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
        if (!seeThrough && _frameMesh is not null)
        {
            var unit = _meshes[part.Mesh, DetailFor(part)];
            _frameMesh.Add(unit, Convert3D.RowMatrix(part.World), SolidShader.CornerColour(colour, unlit), _scenery);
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
    /// The coarsest level of detail that looks the same as the finest for a moving part where it
    /// stands now (<see cref="MeshDetail"/>): its size on the screen is taken at its nearest, from
    /// its depth ahead of the camera less its radius.
    /// </summary>
    private int DetailFor(in UnitPart part)
    {
        if (MeshDetail.Levels(part.Mesh) == 1)
            return 0;
        float radius = MeshDetail.Radius(part.Mesh, part.World);
        float depth = Vector3.Dot(part.World.Translation - _eye, _ahead) - radius;
        return depth > 0 ? MeshDetail.For(part.Mesh, radius, depth / MathF.Max(1e-3f, _focal)) : 0;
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
