using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// Raylib's default shader with the texture fetch taken out, for shapes in plain or graded colour
/// (the sky, panels, buttons): raylib gives them a white texture to sample, and in software GL
/// that fetch is the dearest step of a pixel. Switching in and out only when the kind of drawing
/// changes keeps the batches long.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    private readonly Shader _shader;
    private readonly bool _ready;
    private bool _active;

    public FlatShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Without it the shapes are simply drawn the default way.
        _ready = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>Call before drawing shapes without a texture.</summary>
    public void Shapes()
    {
        if (_active || !_ready)
            return;
        Raylib.BeginShaderMode(_shader);
        _active = true;
    }

    /// <summary>Call before drawing text or pictures, and when done.</summary>
    public void Textures()
    {
        if (!_active)
            return;
        Raylib.EndShaderMode();
        _active = false;
    }

    public void Dispose()
    {
        if (_ready)
            Raylib.UnloadShader(_shader);
    }
}
