using System.Numerics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// The sky, drawn after the opaque world on the far plane, so that only the pixels nothing else
/// covers are shaded: the gradient from the top colour down to the horizon colour, the haze below
/// the horizon beyond the ground's end, and the sun or moon with its two faint halos. One
/// triangle covers the window; the depth test keeps it behind everything.
/// </summary>
internal sealed unsafe class SkyShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform float skyBottom;
        void main()
        {
            // Down to skyBottom (in clip space) from the top, just short of the far plane,
            // where the cleared depth lets it through.
            gl_Position = vec4(vertexPosition.x, mix(skyBottom, 1.0, vertexPosition.y), 0.99999, 1.0);
        }
        """;

    // Rows count from the top of the window, through the pixel centres, as the gradient's
    // corners are interpolated; the disc's circles are hard-edged, as polygons would be.
    private const string Fragment = """
        #version 330
        uniform vec4 skyUpper;
        uniform vec4 skyHorizon;
        uniform vec4 skyBelow;
        uniform vec2 skyRows;
        uniform vec4 disc;
        uniform vec4 discColor;
        out vec4 finalColor;
        void main()
        {
            float row = skyRows.y - gl_FragCoord.y;
            vec3 c = row < skyRows.x ? mix(skyUpper.rgb, skyHorizon.rgb, row / skyRows.x) : skyBelow.rgb;
            float d = distance(vec2(gl_FragCoord.x, row), disc.xy);
            c = mix(c, discColor.rgb, 0.12 * discColor.a * step(d, 2.6 * disc.z));
            c = mix(c, discColor.rgb, 0.22 * discColor.a * step(d, 1.6 * disc.z));
            c = mix(c, discColor.rgb, discColor.a * step(d, disc.z));
            finalColor = vec4(c, 1.0);
        }
        """;

    private readonly int _upper, _horizon, _below, _rows, _disc, _discColor, _bottom;
    private Mesh _cover;
    private Material _material;

    public SkyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsReady = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        // The window's width, from a row given by skyBottom (y = 0) up to the top (y = 1).
        _cover = new Mesh(6, 2);
        _cover.AllocVertices();
        _cover.AllocTexCoords();
        float[] corners = [-1, 0, 0, 1, 0, 0, 1, 1, 0, -1, 0, 0, 1, 1, 0, -1, 1, 0];
        corners.CopyTo(new Span<float>(_cover.Vertices, corners.Length));
        Raylib.UploadMesh(ref _cover, false);
        _material = Raylib.LoadMaterialDefault();
        if (!IsReady)
            return;
        _material.Shader = Shader;
        _upper = Raylib.GetShaderLocation(Shader, "skyUpper");
        _horizon = Raylib.GetShaderLocation(Shader, "skyHorizon");
        _below = Raylib.GetShaderLocation(Shader, "skyBelow");
        _rows = Raylib.GetShaderLocation(Shader, "skyRows");
        _disc = Raylib.GetShaderLocation(Shader, "disc");
        _discColor = Raylib.GetShaderLocation(Shader, "discColor");
        _bottom = Raylib.GetShaderLocation(Shader, "skyBottom");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver could not compile it: the sky is then drawn first, the plain way.</summary>
    public bool IsReady { get; }

    /// <summary>
    /// Fills what nothing has covered since the depth was cleared. <paramref name="rows"/> rows
    /// from the top are the gradient; <paramref name="disc"/> is the disc's centre in pixels from
    /// the top left and its radius (0 for none).
    /// </summary>
    public void Draw(Vector4 upper, Vector4 horizon, Vector4 below, float rows, int height, Vector3 disc, Vector4 discColor)
    {
        Raylib.SetShaderValue(Shader, _upper, upper, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _horizon, horizon, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _below, below, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _rows, new Vector2(rows, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _disc, new Vector4(disc, 0), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _discColor, discColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _bottom, 1 - 2 * Reach(rows, disc) / Math.Max(1, height), ShaderUniformDataType.Float);
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(_cover, _material, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Rows from the top the sky must shade: the gradient and the disc with its halo. Below them
    /// it would only give the colour below the horizon, which the frame was cleared to.
    /// </summary>
    internal static float Reach(float rows, Vector3 disc) =>
        MathF.Ceiling(MathF.Max(rows, disc.Z > 0 ? disc.Y + 2.6f * disc.Z : 0)) + 1;

    public void Dispose()
    {
        Raylib.UnloadMesh(_cover);
        Raylib.MemFree(_material.Maps);
        if (IsReady)
            Raylib.UnloadShader(Shader);
    }
}
