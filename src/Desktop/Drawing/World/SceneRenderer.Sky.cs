using System.Numerics;
using HorseSiege.Platform.Graphics;
using Raylib_cs;
using GameCamera = HorseSiege.Platform.Graphics.Camera;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Drawing.World;

internal sealed partial class SceneRenderer
{
    /// <summary>Screen row of the horizon for the camera's pitch (roll is ignored).</summary>
    internal static float HorizonY(GameCamera camera, int height)
    {
        var forward = camera.Transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float focal = height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return height / 2f + MathF.Tan(Math.Clamp(pitch, -1.5f, 1.5f)) * focal;
    }

    /// <summary>
    /// Where on the screen a direction from the camera lands, or null when it points behind
    /// the camera or off the screen by more than <paramref name="margin"/> pixels.
    /// </summary>
    internal static Vector2? SkyPoint(GameCamera camera, Vector3 direction, int width, int height, float margin)
    {
        var t = camera.Transform;
        var d = Vector3.Normalize(direction);
        float ahead = Vector3.Dot(d, t.Forward);
        if (ahead < 0.05f)
            return null;
        float focal = height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var p = new Vector2(width / 2f + Vector3.Dot(d, t.Right) / ahead * focal, height / 2f - Vector3.Dot(d, t.Up) / ahead * focal);
        return p.X < -margin || p.X > width + margin || p.Y < -margin || p.Y > height + margin ? null : p;
    }

    /// <summary>
    /// Gradient from the top colour one screen height above the horizon down to the horizon
    /// colour; below the horizon, beyond the ground's end, the haze colour.
    /// </summary>
    private void DrawSky(SceneLook look, int width, int height, float horizonY)
    {
        float top = horizonY - height;
        int h = (int)MathF.Ceiling(Math.Clamp(horizonY, 0, height));
        var horizon = Convert3D.Color(look.SkyHorizon);
        Raylib.ClearBackground(Convert3D.Color(look.Haze ?? look.SkyHorizon));
        if (h <= 0)
            return;
        var upper = GameColor.Lerp(look.SkyTop, look.SkyHorizon, Math.Clamp(-top / height, 0f, 1f));
        _flat.Shapes();
        Raylib.DrawRectangleGradientV(0, 0, width, h, Convert3D.Color(upper), horizon);
        _flat.Textures();
    }

    /// <summary>
    /// The same sky and disc as <see cref="DrawSky"/> and <see cref="DrawSkyDisc"/>, drawn on the
    /// far plane after the opaque world, so the pixels the world covers are not shaded twice.
    /// </summary>
    private void DrawSkyBehind(SceneLook look, GameCamera camera, int width, int height, float horizonY)
    {
        float top = horizonY - height;
        int rows = (int)MathF.Ceiling(Math.Clamp(horizonY, 0, height));
        var upper = GameColor.Lerp(look.SkyTop, look.SkyHorizon, Math.Clamp(-top / height, 0f, 1f));
        var disc = Vector3.Zero;
        if (look.SkyDisc.A > 0)
        {
            float radius = Math.Max(1f, look.SkyDiscSize * height / 2f);
            if (SkyPoint(camera, -look.SunDirection, width, height, radius * 3) is Vector2 at)
                disc = new Vector3(at, radius);
        }
        _sky.Draw(Rgba(upper), Rgba(look.SkyHorizon), Rgba(look.Haze ?? look.SkyHorizon), rows, height, disc, Rgba(look.SkyDisc));
    }

    private static Vector4 Rgba(GameColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The sun or moon, against the light, with a faint halo round it.</summary>
    private void DrawSkyDisc(SceneLook look, GameCamera camera, int width, int height)
    {
        if (look.SkyDisc.A <= 0)
            return;
        float radius = Math.Max(1f, look.SkyDiscSize * height / 2f);
        if (SkyPoint(camera, -look.SunDirection, width, height, radius * 3) is not Vector2 at)
            return;
        _flat.Shapes();
        Raylib.DrawCircleV(at, radius * 2.6f, Convert3D.Color(look.SkyDisc, 0.12f));
        Raylib.DrawCircleV(at, radius * 1.6f, Convert3D.Color(look.SkyDisc, 0.22f));
        Raylib.DrawCircleV(at, radius, Convert3D.Color(look.SkyDisc));
        _flat.Textures();
    }
}
