namespace HorseSiege.EndToEnd.Tests.Support;

internal sealed partial class PerMeshRenderer
{
    /// <summary>
    /// The ground's colour before light, as GLSL, written out plainly: every mark behind its own
    /// test of its width, and the library's sine. The program leaves out the marks a look has not
    /// and uses a cheaper sine; the reference shows what that must look like.
    /// </summary>
    private const string Marks = """
        uniform vec3 patchColor;
        uniform float patchScale;
        uniform vec3 earthColor;
        uniform vec3 worn;
        uniform vec4 path;
        uniform float pathWidth;
        uniform vec4 river;
        uniform float riverWidth;
        uniform vec3 waterColor;
        float toSegment(vec2 p, vec2 a, vec2 b)
        {
            vec2 ab = b - a;
            float t = clamp(dot(p - a, ab) / max(dot(ab, ab), 1e-4), 0.0, 1.0);
            return distance(p, a + t * ab);
        }
        // The ground's colour before light: broad patches, then trodden earth, then water.
        vec3 groundColour(vec2 fragWorld, vec3 plain)
        {
            vec2 q = fragWorld * patchScale;
            float n = sin(q.x + 1.7 * sin(q.y * 0.63)) * sin(q.y * 1.13 + 1.3 * sin(q.x * 0.71));
            vec3 c = mix(plain, patchColor, smoothstep(0.0, 0.5, n));
            float r = worn.z + 2.5 * n;
            float earth = worn.z > 0.0 ? (1.0 - smoothstep(r - 3.0, r, distance(fragWorld, worn.xy))) * (0.8 + 0.2 * n) : 0.0;
            float halfPath = 0.5 * pathWidth + 0.4 * n;
            if (pathWidth > 0.0)
                earth = max(earth, 1.0 - smoothstep(halfPath - 0.6, halfPath + 0.3, toSegment(fragWorld, path.xy, path.zw)));
            c = mix(c, earthColor, earth);
            if (riverWidth > 0.0)
            {
                vec2 along = normalize(river.zw - river.xy);
                vec2 off = fragWorld - river.xy;
                float across = abs(dot(off, vec2(-along.y, along.x)) + 3.0 * sin(dot(off, along) * 0.05));
                float bank = 1.0 - smoothstep(0.5 * riverWidth + 0.5, 0.5 * riverWidth + 2.5, across);
                float wet = 1.0 - smoothstep(0.5 * riverWidth - 1.5, 0.5 * riverWidth, across);
                c = mix(c, mix(earthColor, plain, 0.25), bank);
                c = mix(c, waterColor * (0.92 + 0.08 * n), wet);
            }
            return c;
        }
        """;
}
