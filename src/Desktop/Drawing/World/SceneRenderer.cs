using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;
using Raylib_cs;
using GameCamera = HorseSiege.Platform.Graphics.Camera;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// Draws the world of a host through its main camera: the sky gradient, the tiled ground, the
/// mesh renderers lit by the scene's sun, blob shadows and particle bursts. Opaque shapes that
/// keep still are baked into a few pieces per square of the world (<see cref="SettledShapes"/>);
/// the ones that move are moved on the CPU, and both go to GL in one mesh, nearest first
/// (<see cref="FrameMesh"/>). See-through shapes, shadows and glows are instanced.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private const float GroundTileUnits = 3f;

    // The ground plane's side, in lengths of the haze.
    private const float GroundReach = 2.2f;

    private readonly MeshLibrary _meshes = new();
    private readonly GeneratedTextures _textures = new();
    private readonly SolidShader _solidShader, _shadowShader, _sceneryShader;
    private readonly SettledShapes? _settled;
    // The opaque world of the frame; null where the baked shader is unavailable.
    private readonly FrameMesh? _frameMesh;
    // Pixels per world unit at one unit ahead of the camera, for how large a ball looks.
    private float _focal;
    private Vector3 _eye, _ahead;
    private readonly GroundShader _groundShader;
    private readonly SkyShader _sky = new();
    private readonly InstanceBatch[] _opaque = new InstanceBatch[Enum.GetValues<PrimitiveMesh>().Length];
    private readonly InstanceBatch _seeThrough = new();
    private readonly InstanceBatch _shadows = new();
    private readonly InstanceBatch _glows = new();
    private readonly FlatShader _flat;
    private readonly bool _ownsFlat;
    private Material _solid, _ground, _shadow, _scenery;
    private Camera3D _view;
    private ViewFrustum _frustum;

    /// <param name="flat">The plain-shape shader to share with the interface (each program is compiled anew by software GL); without it the renderer makes its own.</param>
    /// <param name="settleFrames">Drawn frames a shape must stay the same for before it is baked with the scenery around it.</param>
    public SceneRenderer(Action<string> log, FlatShader? flat = null, int settleFrames = 30)
    {
        _flat = flat ?? new FlatShader();
        _ownsFlat = flat is null;
        _solidShader = new SolidShader(textured: false, log);
        _shadowShader = new SolidShader(textured: true, log);
        _groundShader = new GroundShader(log);
        _solid = MakeMaterial(_solidShader, null);
        _ground = MakeMaterial(null, null);
        _shadow = MakeMaterial(_shadowShader, _textures.Disc);
        _sceneryShader = new SolidShader(textured: false, log, baked: true);
        _scenery = MakeMaterial(_sceneryShader, null);
        // Without its shader the scenery is drawn shape by shape like everything else.
        if (_sceneryShader.IsReady && _solidShader.IsReady)
        {
            _settled = new SettledShapes(settleFrames);
            _frameMesh = new FrameMesh();
        }
        for (int i = 0; i < _opaque.Length; i++)
            _opaque[i] = new InstanceBatch();
    }

    /// <summary>Draws the host's world over the whole window.</summary>
    public void Draw(GameHost host, int width, int height)
    {
        var graphics = host.Graphics;
        var look = graphics.Look;
        var camera = graphics.MainCamera;
        if (camera is null)
        {
            DrawSky(look, width, height, height);
            return;
        }

        var t = camera.Transform;
        var position = Convert3D.Point(t.Position);
        _view = new Camera3D(position, position + Convert3D.Point(t.Forward), Convert3D.Point(t.Up),
            Math.Clamp(camera.FieldOfView, 1f, 170f), CameraProjection.Perspective);
        float near = Math.Max(0.01f, camera.NearClip);
        float far = Math.Max(near + 0.1f, camera.FarClip);
        // The ground plane reaches just past the end of the haze (or the far clip, if nearer).
        float hazeEnd = Math.Min(Math.Max(1f, look.HazeFar), far);
        // Before the frame's first drawing: baking switches GL to another target and back.
        if (look.DrawGround)
            _groundShader.Prepare(GroundMarks.Of(look), Convert3D.Rgb(look.Ground), position, hazeEnd * GroundReach / 2);
        float horizon = HorizonY(camera, height);
        if (_sky.IsReady)
            Raylib.ClearBackground(Convert3D.Color(look.Haze ?? look.SkyHorizon));
        else
        {
            DrawSky(look, width, height, horizon);
            DrawSkyDisc(look, camera, width, height);
        }

        _eye = t.Position;
        _ahead = t.Forward;
        _focal = height / 2f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 170f) * MathF.PI / 360f);
        _frustum = new ViewFrustum(t.Position, t.Forward, t.Up, t.Right, camera.FieldOfView, width / (float)Math.Max(1, height), near, far);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(_view);
        SetFrame(look, position, hazeEnd);
        // Shapes before the ground: the ground's pixels behind them then fail the depth test
        // before they are shaded. What is opaque replaces what is there, so software GL need not
        // read each pixel back to blend it.
        Rlgl.DisableColorBlend();
        DrawOpaque(graphics.Renderers);
        if (look.DrawGround)
            DrawGround(look, t.Position, hazeEnd);
        // The sky last of the opaque things, only where nothing stands in front of it.
        if (_sky.IsReady)
            DrawSkyBehind(look, camera, width, height, horizon);
        Rlgl.EnableColorBlend();
        DrawSeeThrough(graphics.Renderers);
        DrawShadows(graphics.Shadows);
        DrawGlows(graphics.Glows);
        DrawBursts(graphics.Bursts);
        Raylib.EndMode3D();
    }

    /// <summary>Shapes drawn from baked scenery now rather than one by one.</summary>
    internal int BakedShapes => _settled?.BakedCount ?? 0;

    /// <summary>The bake the last frame's ground read its marks from; null where they were worked out per pixel.</summary>
    internal Texture2D? GroundBakeTexture => _groundShader.Marks;

    /// <summary>Triangles the baked scenery sent to GL in the last frame.</summary>
    internal int BakedTriangles => _bakedTriangles;

    public void Dispose()
    {
        foreach (var block in _settled?.Blocks ?? [])
            block.Dispose();
        _frameMesh?.Dispose();
        FreeMaterial(ref _scenery);
        _sceneryShader.Dispose();
        FreeMaterial(ref _solid);
        FreeMaterial(ref _ground);
        FreeMaterial(ref _shadow);
        foreach (var batch in _opaque)
            batch.Dispose();
        _seeThrough.Dispose();
        _shadows.Dispose();
        _glows.Dispose();
        _groundShader.Dispose();
        _sky.Dispose();
        if (_ownsFlat)
            _flat.Dispose();
        _solidShader.Dispose();
        _shadowShader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    private void SetFrame(SceneLook look, Vector3 eye, float hazeEnd)
    {
        var sun = Convert3D.Point(look.SunDirection);
        Vector3 sunColour = Convert3D.Rgb(look.Sun), ambient = Convert3D.Rgb(look.Ambient), fog = Convert3D.Rgb(look.Haze ?? look.SkyHorizon);
        var fogRange = new Vector2(Math.Clamp(look.HazeNear, 0f, hazeEnd * 0.95f), hazeEnd);
        _solidShader.SetLight(sun, sunColour, ambient);
        _solidShader.SetHaze(eye, fog, fogRange);
        _sceneryShader.SetLight(sun, sunColour, ambient);
        _sceneryShader.SetHaze(eye, fog, fogRange);
        _shadowShader.SetHaze(eye, fog, fogRange);
        _groundShader.SetFrame(GroundMarks.Of(look), sun, sunColour, ambient, 1f / (GroundTileUnits * 2), eye, fog, fogRange);
    }

    private static Material MakeMaterial(WorldShader? shader, Texture2D? texture)
    {
        var m = Raylib.LoadMaterialDefault();
        if (shader is { IsReady: true })
            m.Shader = shader.Shader;
        if (texture is Texture2D tex)
            m.Maps[(int)MaterialMapIndex.Albedo].Texture = tex;
        return m;
    }

    // The shader and textures are shared and freed on their own; only the map array is the material's.
    private static void FreeMaterial(ref Material m)
    {
        if (m.Maps is not null)
            Raylib.MemFree(m.Maps);
        m.Maps = null;
    }
}
