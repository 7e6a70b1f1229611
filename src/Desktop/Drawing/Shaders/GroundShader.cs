using System.Numerics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// The ground's shading, one <see cref="GroundProgram"/> for each set of marks a look can have.
/// In software GL a branch costs both its sides, so a field without a river should not pay for
/// one: the program of the frame's marks is compiled when a look first needs it, and the others
/// one a frame before then (<see cref="WarmNext"/>), so that a level's first frame does not wait
/// for the compiler. Where the driver can render to a texture, the marks are baked
/// (<see cref="GroundBake"/>) and the frame's program only reads them, adding the tiles, light
/// and haze; the programs that work them out per pixel are then never made.
/// </summary>
internal sealed class GroundShader : IDisposable
{
    private readonly GroundProgram?[] _programs = new GroundProgram?[GroundMarks.KindCount];
    // With the bake: the frame's programs by seams or none, and the bake's by the other kinds.
    private readonly GroundProgram?[] _overBake = new GroundProgram?[2];
    private readonly GroundProgram?[] _bakers = new GroundProgram?[GroundMarks.KindCount / 2];
    private readonly GroundBake _bake = new();
    private readonly Action<string> _log;
    private GroundProgram _current;
    private int _nextWarm;

    public GroundShader(Action<string> log)
    {
        _log = log;
        _current = Baked(0) ?? Program(0);
    }

    /// <summary>The texture the ground's program reads its marks from, if it reads them from one.</summary>
    public Texture2D? Marks => _current.Role == GroundRole.OverBake ? _bake.Texture : null;

    /// <summary>
    /// Bakes the marks the frame will need (outside any 3D mode); without the bake, or its
    /// program, the frame's ground works them out per pixel.
    /// </summary>
    /// <param name="eye">The camera, in raylib's axes.</param>
    /// <param name="reach">Half the ground plane's side.</param>
    public void Prepare(in GroundMarks marks, Vector3 plain, Vector3 eye, float reach)
    {
        if (!_bake.IsReady)
            return;
        var baker = _bakers[marks.Kinds >> 1] ??= new GroundProgram(marks.Kinds & ~GroundMarks.SeamsKind, _log, GroundRole.Bake);
        _bake.Update(baker, marks, plain, eye, reach);
    }

    /// <summary>The program of the marks given last to <see cref="SetFrame"/>.</summary>
    public Shader Shader => _current.Shader;

    public bool IsReady => _current.IsReady;

    /// <summary>Picks the program of the frame's marks and gives it the light, the haze and the marks.</summary>
    public void SetFrame(in GroundMarks marks, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, float tiling, Vector3 eye, Vector3 fogColor, Vector2 fogRange)
    {
        _current = Baked(marks.Kinds) ?? Program(marks.Kinds);
        _current.SetGround(sunDirection, sunColor, ambient, tiling);
        _current.SetHaze(eye, fogColor, fogRange);
        _current.SetMarks(marks);
    }

    /// <summary>
    /// Compiles the next program no look has needed yet and returns it, for one draw that makes
    /// the driver build its code too; null once every program is made.
    /// </summary>
    public GroundProgram? WarmNext()
    {
        if (_bake.IsReady)
        {
            // The frame's other program, then the bakes of the other sets of marks.
            int seams = 1 - (_current.Kinds & GroundMarks.SeamsKind);
            if (_overBake[seams] is null)
                return _overBake[seams] = new GroundProgram(seams, _log, GroundRole.OverBake);
            while (_nextWarm < _bakers.Length && _bakers[_nextWarm] is not null)
                _nextWarm++;
            return _nextWarm < _bakers.Length ? _bakers[_nextWarm] = new GroundProgram(_nextWarm << 1, _log, GroundRole.Bake) : null;
        }
        while (_nextWarm < _programs.Length && _programs[_nextWarm] is not null)
            _nextWarm++;
        return _nextWarm < _programs.Length ? Program(_nextWarm) : null;
    }

    /// <summary>
    /// What the solid shader gives a face whose normal is straight up: ambient at full sky plus
    /// the sun by how steeply it falls (y is the same in the game's and raylib's axes).
    /// </summary>
    public static Vector3 LightOnUpwardFace(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient) =>
        ambient + sunColor * MathF.Max(-Vector3.Normalize(sunDirection).Y, 0f);

    public void Dispose()
    {
        foreach (var program in _programs.Concat(_overBake).Concat(_bakers))
            program?.Dispose();
        _bake.Dispose();
    }

    // The frame's program over the bake, once the bake of these marks is made.
    private GroundProgram? Baked(int kinds)
    {
        if (!_bake.IsReady || _bakers[kinds >> 1] is { IsReady: false })
            return null;
        var over = _overBake[kinds & GroundMarks.SeamsKind] ??= new GroundProgram(kinds & GroundMarks.SeamsKind, _log, GroundRole.OverBake);
        if (!over.IsReady)
            return null;
        over.SetMarksScale(_bake.Scale);
        return over;
    }

    private GroundProgram Program(int kinds) => _programs[kinds] ??= new GroundProgram(kinds, _log);
}
