namespace HorseSiege.Desktop.Drawing.Shaders;

internal sealed partial class GroundProgram
{
    private const string BakeVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The bake repeats over the world: a texel holds the one cell congruent to it that lies in
    // the window starting at bakeLow (in texels), so the window follows the camera by
    // refilling only the texels it uncovers.
    private const string BakeFragment = """
        uniform vec2 bakeLow;
        uniform float bakeTexel;
        uniform vec3 plainColor;
        out vec4 finalColor;
        MARKS
        void main()
        {
            vec2 texel = floor(gl_FragCoord.xy);
            vec2 cell = texel + SIZE * ceil((bakeLow - texel) / SIZE);
            finalColor = vec4(groundColour((cell + 0.5) * bakeTexel, plainColor), 1.0);
        }
        """;

    private const string BakedMarks = """
        uniform sampler2D texture0;
        uniform float marksScale;
        """;
}
