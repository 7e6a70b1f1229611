using System.Numerics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// The one lighting shader: a sun, a sky-tinted ambient, flat faces (normals from screen-space
/// derivatives, for the low-poly look) and distance haze toward the horizon colour. When the
/// driver cannot compile it, raylib's default shading is used instead.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float groundTiling;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = groundTiling > 0.0 ? fragPosition.xz * groundTiling : fragTexCoord;
            vec4 base = texture(texture0, uv) * colDiffuse;
            vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            vec3 colour = base.rgb;
            if (unlit < 0.5)
            {
                float sun = max(dot(n, -sunDirection), 0.0);
                float sky = 0.8 + 0.2 * n.y;
                colour = base.rgb * (ambientColor * sky + sunColor * sun);
            }
            float haze = clamp((distance(viewPosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(colour, fogColor, haze * haze), base.a);
        }
        """;

    private readonly int _sunDirection, _sunColor, _ambient, _view, _fogColor, _fogRange, _unlit, _tiling;
    private float _lastUnlit = -1, _lastTiling = -1;

    public LitShader(Action<string> log)
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // A failed compile leaves raylib's default shader in place.
        IsLit = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            log("Lighting shader unavailable on this GL driver; drawing with flat default shading.");
            return;
        }
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _view = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _tiling = Raylib.GetShaderLocation(Shader, "groundTiling");
    }

    public Shader Shader { get; }

    /// <summary>False when the fallback (raylib's default shader) is in use.</summary>
    public bool IsLit { get; }

    /// <summary>Light, view and haze for the frame; directions and positions in raylib's axes.</summary>
    public void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 view, Vector3 fogColor, Vector2 fogRange)
    {
        if (!IsLit)
            return;
        Raylib.SetShaderValue(Shader, _sunDirection, Vector3.Normalize(sunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _view, view, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Per draw: ignore the sun, and whether to tile the texture over world x/z.</summary>
    public void SetSurface(bool unlit, float groundTiling)
    {
        if (!IsLit)
            return;
        float u = unlit ? 1f : 0f;
        // Most draws repeat the last surface; skipping the upload saves a GL call each.
        if (u != _lastUnlit)
            Raylib.SetShaderValue(Shader, _unlit, _lastUnlit = u, ShaderUniformDataType.Float);
        if (groundTiling != _lastTiling)
            Raylib.SetShaderValue(Shader, _tiling, _lastTiling = groundTiling, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (IsLit)
            Raylib.UnloadShader(Shader);
    }
}
