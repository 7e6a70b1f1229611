using System.Numerics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// The ground's marks (patches, trodden earth, path, river) baked into a texture that repeats
/// over the world, so that a frame's ground fetches one texel instead of working them out for
/// every pixel, which in software GL is most of the ground's cost. The texture holds a window of
/// the world round the camera, wide enough for the whole ground plane; as the camera moves on,
/// only the strips it uncovers are baked again. A new look bakes it all.
/// </summary>
internal sealed class GroundBake : IDisposable
{
    /// <summary>Texels along each side.</summary>
    public const int Size = 2048;

    // The window moves in steps of this many texels.
    private const int Step = 64;

    // How far the ground plane's centre can lie from the camera (its snap, with room to spare).
    private const float PlaneOffset = 36f;

    private RenderTexture2D _target;
    private GroundMarks _marks;
    private Vector3 _plain;
    private float _texel;
    private int _lowX, _lowZ;
    private bool _filled;

    public GroundBake()
    {
        _target = Raylib.LoadRenderTexture(Size, Size);
        IsReady = _target.Id != 0 && _target.Texture.Id != 0;
        if (!IsReady)
            return;
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Repeat);
    }

    /// <summary>False when the driver could not make the texture: the marks are then worked out per pixel.</summary>
    public bool IsReady { get; }

    public Texture2D Texture => _target.Texture;

    /// <summary>Repeats of the texture per world unit.</summary>
    public float Scale => 1f / (Size * _texel);

    /// <summary>
    /// Bakes what the frame needs, outside any 3D mode: everything when the marks, the plain
    /// colour or the ground's reach changed, otherwise the strips the camera uncovered.
    /// </summary>
    /// <param name="eye">The camera, in raylib's axes.</param>
    /// <param name="reach">How far the ground plane reaches from its centre, half its side.</param>
    public void Update(GroundProgram program, in GroundMarks marks, Vector3 plain, Vector3 eye, float reach)
    {
        if (!IsReady || !program.IsReady)
            return;
        float texel = 2 * (reach + PlaneOffset) / (Size - 2 * Step);
        int lowX = Low(eye.X, texel), lowZ = Low(eye.Z, texel);
        bool all = !_filled || marks != _marks || plain != _plain || texel != _texel
            || Math.Abs(lowX - _lowX) >= Size || Math.Abs(lowZ - _lowZ) >= Size;
        if (!all && lowX == _lowX && lowZ == _lowZ)
            return;
        program.SetMarks(marks);
        program.SetBake(new Vector2(lowX, lowZ), texel, plain);
        Raylib.BeginTextureMode(_target);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(program.Shader);
        if (all)
            Fill(0, Size, 0, Size);
        else
        {
            FillBand(_lowX, lowX, columns: true);
            FillBand(_lowZ, lowZ, columns: false);
        }
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        (_marks, _plain, _texel, _lowX, _lowZ, _filled) = (marks, plain, texel, lowX, lowZ, true);
    }

    public void Dispose()
    {
        if (IsReady)
            Raylib.UnloadRenderTexture(_target);
    }

    // The first cell of a window centred on the camera, on a whole step.
    private static int Low(float at, float texel) => (int)MathF.Round(at / texel / Step) * Step - Size / 2;

    // The cells that came into the window as its start moved from one to the other, as whole
    // columns or rows of texels (two where they wrap round the texture's edge).
    private static void FillBand(int from, int to, bool columns)
    {
        if (from == to)
            return;
        int first = from < to ? from + Size : to, count = Math.Abs(to - from);
        int start = ((first % Size) + Size) % Size;
        int before = Math.Min(count, Size - start);
        Span(start, before, columns);
        Span(0, count - before, columns);
    }

    private static void Span(int start, int count, bool columns)
    {
        if (count <= 0)
            return;
        if (columns)
            Fill(start, start + count, 0, Size);
        else
            Fill(0, Size, start, start + count);
    }

    // Texels [x0, x1) × [y0, y1) counted from the texture's first row, which texture mode's
    // top-down drawing puts at the bottom.
    private static void Fill(int x0, int x1, int y0, int y1) =>
        Raylib.DrawRectangle(x0, Size - y1, x1 - x0, y1 - y0, Color.White);
}
