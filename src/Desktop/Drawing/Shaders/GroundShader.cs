using System.Numerics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// The ground's shading, one <see cref="GroundProgram"/> for each set of marks a look can have.
/// In software GL a branch costs both its sides, so a field without a river should not pay for
/// one: the program of the frame's marks is compiled when a look first needs it, and the others
/// one a frame before then (<see cref="WarmNext"/>), so that a level's first frame does not wait
/// for the compiler.
/// </summary>
internal sealed class GroundShader : IDisposable
{
    private readonly GroundProgram?[] _programs = new GroundProgram?[GroundMarks.KindCount];
    private readonly Action<string> _log;
    private GroundProgram _current;
    private int _nextWarm;

    public GroundShader(Action<string> log)
    {
        _log = log;
        _current = Program(0);
    }

    /// <summary>The program of the marks given last to <see cref="SetFrame"/>.</summary>
    public Shader Shader => _current.Shader;

    public bool IsReady => _current.IsReady;

    /// <summary>Picks the program of the frame's marks and gives it the light, the haze and the marks.</summary>
    public void SetFrame(in GroundMarks marks, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, float tiling, Vector3 eye, Vector3 fogColor, Vector2 fogRange)
    {
        _current = Program(marks.Kinds);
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
        foreach (var program in _programs)
            program?.Dispose();
    }

    private GroundProgram Program(int kinds) => _programs[kinds] ??= new GroundProgram(kinds, _log);
}
