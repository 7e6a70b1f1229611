using System.Numerics;
using System.Text;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// The ground covers most of the screen, so its pixels do as little as possible. The plane faces
/// straight up, so its light is one colour for the frame; the haze is worked out at the corners
/// of a grid and only interpolated; and the near-white tiles (faint seams, grain, every other tile
/// a shade darker) are computed rather than fetched from a texture, which in software GL costs
/// more than all the arithmetic. The pattern is averaged over each pixel's footprint, as a
/// mip-mapped texture would be, so it does not shimmer in the distance. Each program holds only
/// the marks of its <see cref="GroundMarks.Kinds"/>: the seams, the trodden earth, the path and
/// the river are left out where a look has none.
/// </summary>
internal sealed partial class GroundProgram : WorldShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 viewPosition;
        uniform vec2 fogRange;
        out vec2 fragWorld;
        out float fragHaze;
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            fragWorld = world.xz;
            float haze = clamp((distance(viewPosition, world) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            fragHaze = haze * haze;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Pattern units: one period is two tiles of 64 grain cells each way. Seams are the outermost
    // cell of every tile; each cell has its own grain, blended between neighbours like texels.
    private const string Fragment = """
        in vec2 fragWorld;
        in float fragHaze;
        uniform vec4 colDiffuse;
        uniform vec3 groundLight;
        uniform vec3 fogColor;
        uniform float groundTiling;
        uniform float seamStrength;
        out vec4 finalColor;
        MARKS
        float grainAt(vec2 cell)
        {
            ivec2 i = ivec2(floor(cell)) & 127;
            uint h = uint(i.x * 73856093) ^ uint(i.y * 19349663);
            h ^= h >> 13u;
            h *= 0x5bd1e995u;
            h ^= h >> 15u;
            return float(h & 255u) / 255.0;
        }
        #ifdef SEAMS
        // How much of [0, x] is seam: two cells at every tile edge.
        vec2 seamUpTo(vec2 x)
        {
            vec2 f = x + 1.0;
            return floor(f / 64.0) * 2.0 + clamp(mod(f, 64.0), 0.0, 2.0);
        }
        #endif
        void main()
        {
            vec2 s = fragWorld * (groundTiling * 128.0);
            vec2 w = max(fwidth(s), vec2(1e-3));
            float spread = max(w.x, w.y);
            float shade = 0.97;
        #ifdef SEAMS
            vec2 seam = (seamUpTo(s + 0.5 * w) - seamUpTo(s - 0.5 * w)) / w;
            float seams = seam.x + seam.y - seam.x * seam.y;
            vec2 tile = floor(s / 64.0);
            float darker = mix(mod(tile.x + tile.y, 2.0), 0.5, clamp((spread - 16.0) / 48.0, 0.0, 1.0));
            shade -= seamStrength * (0.04 * darker + 0.1 * seams);
        #endif
            vec2 g = s - 0.5;
            vec2 t = fract(g);
            float grain = mix(mix(grainAt(g), grainAt(g + vec2(1.0, 0.0)), t.x),
                              mix(grainAt(g + vec2(0.0, 1.0)), grainAt(g + vec2(1.0, 1.0)), t.x), t.y);
            grain = mix(grain, 0.5, clamp(1.0 - 1.0 / spread, 0.0, 1.0));
            shade += 0.05 * grain;
            finalColor = vec4(mix(shade * COLOUR * groundLight, fogColor, fragHaze), 1.0);
        }
        """;

    private readonly int _bakeLow, _bakeTexel, _bakePlain, _marksScale;
    private readonly int _light, _tiling, _patch, _patchScale, _seams, _earth, _worn, _path, _pathWidth, _pathAxis, _river, _riverWidth, _riverAlong, _water;

    /// <param name="kinds">The marks this program draws, <see cref="GroundMarks.Kinds"/>.</param>
    /// <param name="role">Whether it works the marks out per pixel, reads them from a bake, or bakes them.</param>
    public GroundProgram(int kinds, Action<string> log, GroundRole role = GroundRole.PerPixel)
        : base(role == GroundRole.Bake ? BakeVertex : Vertex, Source(kinds, role), "ground", log)
    {
        Kinds = kinds;
        Role = role;
        if (!IsReady)
            return;
        _bakeLow = Location("bakeLow");
        _bakeTexel = Location("bakeTexel");
        _bakePlain = Location("plainColor");
        _marksScale = Location("marksScale");
        _light = Location("groundLight");
        _tiling = Location("groundTiling");
        _patch = Location("patchColor");
        _patchScale = Location("patchScale");
        _seams = Location("seamStrength");
        _earth = Location("earthColor");
        _worn = Location("worn");
        _path = Location("path");
        _pathWidth = Location("pathWidth");
        _pathAxis = Location("pathAxis");
        _river = Location("river");
        _riverWidth = Location("riverWidth");
        _riverAlong = Location("riverAlong");
        _water = Location("waterColor");
    }

    public int Kinds { get; }

    public GroundRole Role { get; }

    /// <summary>The fragment shader for a set of marks: the defines of its kinds, then the code.</summary>
    internal static string Source(int kinds, GroundRole role = GroundRole.PerPixel)
    {
        var defines = new StringBuilder("#version 330\n");
        foreach (var (kind, name) in GroundMarks.KindNames)
        {
            if ((kinds & kind) != 0)
                defines.Append("#define ").Append(name).Append('\n');
        }
        var (code, marks, colour) = role switch
        {
            GroundRole.Bake => (BakeFragment.Replace("SIZE", GroundBake.Size + ".0", StringComparison.Ordinal), Marks, ""),
            GroundRole.OverBake => (Fragment, BakedMarks, "texture(texture0, fragWorld * marksScale).rgb"),
            _ => (Fragment, Marks, "groundColour(fragWorld, colDiffuse.rgb)"),
        };
        return defines + code.Replace("MARKS", marks.TrimStart(), StringComparison.Ordinal).Replace("COLOUR", colour, StringComparison.Ordinal);
    }

    /// <summary>For <see cref="GroundRole.Bake"/>: the window of the bake to fill and the ground's own colour.</summary>
    public void SetBake(Vector2 low, float texel, Vector3 plain)
    {
        if (!IsReady)
            return;
        Set(_bakeLow, low);
        Set(_bakeTexel, texel);
        Set(_bakePlain, plain);
    }

    /// <summary>For <see cref="GroundRole.OverBake"/>: the bake's repeats per world unit.</summary>
    public void SetMarksScale(float scale)
    {
        if (IsReady)
            Set(_marksScale, scale);
    }

    /// <summary>The look's marks on the ground for the frame: patches, trodden earth, a river.</summary>
    public void SetMarks(in GroundMarks marks)
    {
        if (!IsReady)
            return;
        Set(_patch, marks.Patch);
        Set(_patchScale, marks.PatchScale);
        Set(_seams, marks.Seams);
        Set(_earth, marks.Earth);
        Set(_worn, marks.Worn);
        Set(_path, marks.Path);
        Set(_pathWidth, marks.PathWidth);
        Set(_pathAxis, marks.PathAxis);
        Set(_river, marks.River);
        Set(_riverWidth, marks.RiverWidth);
        Set(_riverAlong, marks.RiverAlong);
        Set(_water, marks.Water);
    }

    /// <summary>The light on the ground for the frame and the pattern's periods per world unit.</summary>
    public void SetGround(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, float tiling)
    {
        if (!IsReady)
            return;
        Set(_light, GroundShader.LightOnUpwardFace(sunDirection, sunColor, ambient));
        Set(_tiling, tiling);
    }
}
