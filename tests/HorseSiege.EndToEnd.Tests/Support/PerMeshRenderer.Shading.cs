/*
 * Supplies the one shader that the meshes are drawn with, its three materials and the ground's
 * tile texture. LoadShading builds them once, after the generated textures exist, and FreeShading
 * releases them. SetFrame must run in each frame before the first mesh, because it fills in the
 * light, haze and ground marks. SetSurface then switches between lit and unlit, tiled and plain;
 * uniforms keep their values, so each pass sets it before drawing.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using HorseSiege.Desktop.Drawing;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Platform.Graphics;
using Raylib_cs;

namespace HorseSiege.EndToEnd.Tests.Support;

internal sealed unsafe partial class PerMeshRenderer
{
    /// <summary>
    /// Passes on the world position but no normal; the fragment stage works the normal out from how
    /// that position changes between pixels.
    /// </summary>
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

    /// <summary>
    /// MARKS is replaced by the groundColour function before compiling. Sky light runs from 1.0 on
    /// a face looking straight up to 0.6 on one looking down. Haze is squared, so halfway through
    /// the range a surface takes only a quarter of the fog colour.
    /// </summary>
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
        uniform float seamStrength;
        out vec4 finalColor;
        MARKS
        void main()
        {
            vec4 base;
            if (groundTiling > 0.0)
            {
                // Red: the tiles with their seams and checker; green: the grain alone.
                vec4 tiles = texture(texture0, fragPosition.xz * groundTiling);
                base = vec4(mix(tiles.g, tiles.r, seamStrength) * groundColour(fragPosition.xz, colDiffuse.rgb), 1.0);
            }
            else
                base = texture(texture0, fragTexCoord) * colDiffuse;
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

    /// <summary>
    /// Texels along one tile's side; the texture holds two by two tiles, so it is 128 square.
    /// </summary>
    private const int TileSize = 64;

    private Shader _lit;
    private Texture2D _tiles;
    private Material _solid, _ground, _shadow;

    private void LoadShading()
    {
        _lit = Raylib.LoadShaderFromMemory(Vertex, Fragment.Replace("MARKS", Marks.TrimStart(), StringComparison.Ordinal));
        // On a failed compile raylib can hand back its default shader instead of id zero, so both
        // are tested; otherwise the reference would draw quietly with the wrong light.
        if (_lit.Id == 0 || _lit.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the reference shader did not compile");
        _tiles = TileTexture();
        _solid = Material(null);
        _ground = Material(_tiles);
        _shadow = Material(_textures.Disc);
    }

    private void FreeShading()
    {
        // Only the map arrays are freed here. Raylib's UnloadMaterial would also unload the shader
        // that all three share and the disc texture, which _textures owns.
        foreach (var m in new[] { _solid, _ground, _shadow })
            Raylib.MemFree(m.Maps);
        Raylib.UnloadTexture(_tiles);
        Raylib.UnloadShader(_lit);
    }

    /// <summary>
    /// With no texture, the material keeps raylib's white default, so the surface shows its plain
    /// colour. Copies of the returned struct share one Maps array, which is how a colour set later
    /// reaches the draw call.
    /// </summary>
    private Material Material(Texture2D? texture)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = _lit;
        if (texture is Texture2D t)
            m.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        return m;
    }

    /// <summary>
    /// Takes the eye already converted to raylib's space, the same space as the fragment positions
    /// it is measured against.
    /// </summary>
    private void SetFrame(SceneLook look, Vector3 eye, float hazeEnd)
    {
        var marks = GroundMarks.Of(look);
        Set("patchColor", marks.Patch);
        SetFloat("patchScale", marks.PatchScale);
        SetFloat("seamStrength", marks.Seams);
        Set("earthColor", marks.Earth);
        Set("worn", marks.Worn);
        Set4("path", marks.Path);
        SetFloat("pathWidth", marks.PathWidth);
        Set4("river", marks.River);
        SetFloat("riverWidth", marks.RiverWidth);
        Set("waterColor", marks.Water);
        Set("sunDirection", Vector3.Normalize(Convert3D.Point(look.SunDirection)));
        Set("sunColor", Convert3D.Rgb(look.Sun));
        Set("ambientColor", Convert3D.Rgb(look.Ambient));
        Set("viewPosition", eye);
        // The same fallback as the background clear, so distant shapes fade into the colour behind
        // them.
        Set("fogColor", Convert3D.Rgb(look.Haze ?? look.SkyHorizon));
        // Keeps the near end below the far end, since the shader divides by their difference: with
        // both at 100 the range becomes 95 to 100.
        var range = new Vector2(Math.Clamp(look.HazeNear, 0f, hazeEnd * 0.95f), hazeEnd);
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "fogRange"), range, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// A groundTiling above zero makes the shader sample by world position and add the ground
    /// marks; zero makes it use the mesh's own texture coordinates.
    /// </summary>
    private void SetSurface(bool unlit, float groundTiling)
    {
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "unlit"), unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "groundTiling"), groundTiling, ShaderUniformDataType.Float);
    }

    private void SetFloat(string name, float value) =>
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), value, ShaderUniformDataType.Float);

    private void Set4(string name, Vector4 value) =>
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), value, ShaderUniformDataType.Vec4);

    private void Set(string name, Vector3 value) =>
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Two by two near-white tiles with faint seams and grain, mip-mapped, repeating: in red with
    /// the seams and every other tile darker, in green the grain alone (a ground without tiles).
    /// </summary>
    private static Texture2D TileTexture()
    {
        const int size = TileSize * 2;
        // Unmanaged memory, four bytes a texel, which must be freed by hand below.
        var data = (byte*)NativeMemory.Alloc(size * size * 4);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int tx = x % TileSize, ty = y % TileSize;
                // One texel on every edge, so two neighbouring tiles make a seam two texels wide.
                bool seam = tx == 0 || ty == 0 || tx == TileSize - 1 || ty == TileSize - 1;
                bool odd = ((x / TileSize) + (y / TileSize)) % 2 == 1;
                // A hash of the texel's place alone, so the grain is the same in each run; its low
                // byte gives a brightness from 0.97 to 1.02.
                uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
                h ^= h >> 13;
                h *= 0x5bd1e995;
                h ^= h >> 15;
                float grain = 0.97f + 0.05f * ((h & 255) / 255f);
                float v = grain - (odd ? 0.04f : 0) - (seam ? 0.1f : 0);
                byte* p = data + (y * size + x) * 4;
                // The brightest grain, 1.02, comes to 260 and would wrap in a byte without the
                // clamp.
                p[0] = (byte)Math.Clamp((int)(v * 255), 0, 255);
                p[1] = (byte)Math.Clamp((int)(grain * 255), 0, 255);
                p[2] = p[0];
                p[3] = 255;
            }
        }
        var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        // The pixels are on the graphics card by now, and the mipmaps are made from the texture
        // there, so the buffer can go.
        NativeMemory.Free(data);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Ground coordinates run far beyond 0 to 1, so the texture has to repeat.
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
