using System.Numerics;
using HorseSiege.Desktop.Drawing.World;
using Raylib_cs;
using GameColor = HorseSiege.Platform.Graphics.Color;
using RlColor = Raylib_cs.Color;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// The instancing shader of the models, shadows and see-through shapes: each instance brings its
/// transform and colour (<see cref="InstancePacking"/>); faces are lit flat by a sun and a
/// sky-tinted ambient, with normals from screen-space derivatives for the low-poly look, and fade
/// into the haze with distance.
/// </summary>
internal sealed class SolidShader : WorldShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        flat out vec4 fragTint;
        flat out float fragUnlit;
        void main()
        {
            mat4 world = instanceTransform;
            vec4 tint = vec4(world[0][3], world[1][3], world[2][3], world[3][3]);
            fragUnlit = tint.a >= 1.5 ? 1.0 : 0.0;
            tint.a -= 2.0 * fragUnlit;
            world[0][3] = 0.0;
            world[1][3] = 0.0;
            world[2][3] = 0.0;
            world[3][3] = 1.0;
            vec4 position = world * vec4(vertexPosition, 1.0);
            fragPosition = position.xyz;
            fragTexCoord = vertexTexCoord;
            fragTint = tint;
            gl_Position = mvp * position;
        }
        """;

    // Baked scenery: world-space corners, each with its shape's colour (alpha 0 when unlit).
    private const string BakedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        flat out vec4 fragTint;
        flat out float fragUnlit;
        void main()
        {
            fragUnlit = vertexColor.a < 0.5 ? 1.0 : 0.0;
            fragTint = vec4(vertexColor.rgb, 1.0);
            fragPosition = vertexPosition;
            fragTexCoord = vec2(0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        flat in vec4 fragTint;
        flat in float fragUnlit;
        uniform sampler2D texture0;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = TEXEL * fragTint;
            vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            vec3 colour = base.rgb;
            if (fragUnlit < 0.5)
            {
                float sun = max(dot(n, -sunDirection), 0.0);
                float sky = 0.8 + 0.2 * n.y;
                colour = base.rgb * (ambientColor * sky + sunColor * sun);
            }
            float haze = clamp((distance(viewPosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(colour, fogColor, haze * haze), base.a);
        }
        """;

    private readonly int _sunDirection, _sunColor, _ambient;

    /// <param name="textured">
    /// Whether the instances carry the material's texture (the shadow disc). Plain shapes skip
    /// the texture fetch: it is the dearest step of a pixel in software GL.
    /// </param>
    /// <param name="baked">
    /// For meshes already in world space whose corners carry the colour (<see cref="SceneryBlock"/>)
    /// instead of instances; lit and hazed the same way.
    /// </param>
    public unsafe SolidShader(bool textured, Action<string> log, bool baked = false)
        : base(baked ? BakedVertex : Vertex, Fragment.Replace("TEXEL", textured ? "texture(texture0, fragTexCoord)" : "vec4(1.0)", StringComparison.Ordinal), baked ? "scenery" : "instancing", log)
    {
        if (!IsReady)
            return;
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        if (baked)
            return;
        // Raylib feeds the instance matrices to the attribute at the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
    }

    /// <summary>A corner's colour for the baked shader: the shape's colour, alpha 0 when it ignores the sun.</summary>
    public static RlColor CornerColour(GameColor colour, bool unlit)
    {
        var c = Convert3D.Color(colour);
        c.A = unlit ? (byte)0 : (byte)255;
        return c;
    }

    /// <summary>The sun (direction it travels, raylib's axes) and the ambient light for the frame.</summary>
    public void SetLight(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient)
    {
        if (!IsReady)
            return;
        Set(_sunDirection, Vector3.Normalize(sunDirection));
        Set(_sunColor, sunColor);
        Set(_ambient, ambient);
    }
}
