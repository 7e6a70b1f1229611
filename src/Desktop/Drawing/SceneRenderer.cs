using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;
using Raylib_cs;
using GameCamera = HorseSiege.Platform.Graphics.Camera;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// Draws the world of a host through its main camera: the sky gradient, the tiled ground, the
/// mesh renderers lit by the scene's sun, blob shadows and particle bursts.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    // Haze ends here (or at the far clip, if nearer); the ground plane reaches just past it.
    private const float HazeEnd = 320f;
    private const float GroundTileUnits = 3f;

    private readonly MeshLibrary _meshes = new();
    private readonly GeneratedTextures _textures = new();
    private readonly LitShader _shader;
    private Material _solid, _ground, _shadow;
    private Camera3D _view;

    public SceneRenderer(Action<string> log)
    {
        _shader = new LitShader(log);
        _solid = MakeMaterial(null);
        _ground = MakeMaterial(_textures.Ground);
        _shadow = MakeMaterial(_textures.Disc);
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
        DrawSky(look, width, height, HorizonY(camera, height));

        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(_view);
        float hazeEnd = Math.Min(HazeEnd, far);
        _shader.SetFrame(Convert3D.Point(look.SunDirection), Convert3D.Rgb(look.Sun), Convert3D.Rgb(look.Ambient),
            position, Convert3D.Rgb(look.SkyHorizon), new Vector2(hazeEnd * 0.3f, hazeEnd));
        if (look.DrawGround)
            DrawGround(look, t.Position, hazeEnd);
        DrawRenderers(graphics.Renderers, opaque: true);
        DrawRenderers(graphics.Renderers, opaque: false);
        DrawShadows(graphics.Shadows);
        DrawBursts(graphics.Bursts);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        FreeMaterial(ref _solid);
        FreeMaterial(ref _ground);
        FreeMaterial(ref _shadow);
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    /// <summary>Screen row of the horizon for the camera's pitch (roll is ignored).</summary>
    private static float HorizonY(GameCamera camera, int height)
    {
        var forward = camera.Transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float focal = height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return height / 2f + MathF.Tan(Math.Clamp(pitch, -1.5f, 1.5f)) * focal;
    }

    /// <summary>Gradient from the top colour one screen height above the horizon down to the horizon colour.</summary>
    private static void DrawSky(SceneLook look, int width, int height, float horizonY)
    {
        float top = horizonY - height;
        int h = (int)MathF.Ceiling(Math.Clamp(horizonY, 0, height));
        var horizon = Convert3D.Color(look.SkyHorizon);
        Raylib.ClearBackground(horizon);
        if (h <= 0)
            return;
        var upper = GameColor.Lerp(look.SkyTop, look.SkyHorizon, Math.Clamp(-top / height, 0f, 1f));
        Raylib.DrawRectangleGradientV(0, 0, width, h, Convert3D.Color(upper), horizon);
    }

    private Material MakeMaterial(Texture2D? texture)
    {
        var m = Raylib.LoadMaterialDefault();
        if (_shader.IsLit)
            m.Shader = _shader.Shader;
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
