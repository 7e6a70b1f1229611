using System.Numerics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// A shader of the 3D world with the distance haze every world shader shares. When the driver
/// cannot compile it, <see cref="IsReady"/> is false and the renderer falls back to raylib's
/// default shading.
/// </summary>
internal abstract class WorldShader : IDisposable
{
    private readonly int _view, _fogColor, _fogRange;

    protected WorldShader(string vertex, string fragment, string what, Action<string> log)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // A failed compile leaves raylib's default shader in place.
        IsReady = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsReady)
        {
            log($"The {what} shader is unavailable on this GL driver; drawing with flat default shading.");
            return;
        }
        _view = Location("viewPosition");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }

    public bool IsReady { get; }

    /// <summary>Where the eye is and how the haze grows with distance; positions in raylib's axes.</summary>
    public void SetHaze(Vector3 view, Vector3 fogColor, Vector2 fogRange)
    {
        if (!IsReady)
            return;
        Set(_view, view);
        Set(_fogColor, fogColor);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        if (IsReady)
            Raylib.UnloadShader(Shader);
    }

    protected int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    protected void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    protected void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    protected void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    protected void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
}
