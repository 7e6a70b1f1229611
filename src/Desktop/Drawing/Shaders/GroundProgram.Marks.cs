namespace HorseSiege.Desktop.Drawing.Shaders;

internal sealed partial class GroundProgram
{
    /// <summary>
    /// The ground's colour before light, as GLSL: broad patches of a second colour, then trodden
    /// earth (a circle and a path), then a river with its banks, each only where its define is
    /// set. Its uniforms are the ones <see cref="SetMarks"/> fills; the flat field keeps its
    /// height, only its colour changes. The waves are <c>wave</c>, a sine within 0.001 that costs
    /// a fraction of the library's in software GL.
    /// </summary>
    internal const string Marks = """
        uniform vec3 patchColor;
        uniform float patchScale;
        uniform vec3 earthColor;
        uniform vec3 worn;
        uniform vec4 path;
        uniform float pathWidth;
        uniform vec3 pathAxis;
        uniform vec4 river;
        uniform float riverWidth;
        uniform vec2 riverAlong;
        uniform vec3 waterColor;
        // A parabola through the sine's zeros and peaks, refined once.
        float wave(float x)
        {
            float y = x * 0.15915494;
            y -= floor(y + 0.5);
            y = 8.0 * y - 16.0 * y * abs(y);
            return 0.225 * (y * abs(y) - y) + y;
        }
        vec3 groundColour(vec2 fragWorld, vec3 plain)
        {
            vec2 q = fragWorld * patchScale;
            float n = wave(q.x + 1.7 * wave(q.y * 0.63)) * wave(q.y * 1.13 + 1.3 * wave(q.x * 0.71));
            vec3 c = mix(plain, patchColor, smoothstep(0.0, 0.5, n));
            float earth = 0.0;
        #ifdef WORN
            float r = worn.z + 2.5 * n;
            earth = (1.0 - smoothstep(r - 3.0, r, distance(fragWorld, worn.xy))) * (0.8 + 0.2 * n);
        #endif
        #ifdef PATH
            // pathAxis: the path from its start to its end, and one over its length squared.
            float halfPath = 0.5 * pathWidth + 0.4 * n;
            vec2 fromStart = fragWorld - path.xy;
            float t = clamp(dot(fromStart, pathAxis.xy) * pathAxis.z, 0.0, 1.0);
            earth = max(earth, 1.0 - smoothstep(halfPath - 0.6, halfPath + 0.3, distance(fromStart, t * pathAxis.xy)));
        #endif
            c = mix(c, earthColor, earth);
        #ifdef RIVER
            vec2 off = fragWorld - river.xy;
            float across = abs(dot(off, vec2(-riverAlong.y, riverAlong.x)) + 3.0 * wave(dot(off, riverAlong) * 0.05));
            float bank = 1.0 - smoothstep(0.5 * riverWidth + 0.5, 0.5 * riverWidth + 2.5, across);
            float wet = 1.0 - smoothstep(0.5 * riverWidth - 1.5, 0.5 * riverWidth, across);
            c = mix(c, mix(earthColor, plain, 0.25), bank);
            c = mix(c, waterColor * (0.92 + 0.08 * n), wet);
        #endif
            return c;
        }
        """;
}
