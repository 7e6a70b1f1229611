using System.Numerics;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Game.Player;

public sealed partial class SceneryFade
{
    /// <summary>
    /// The margin above and below the line stops this far short of the rider, so the deck or
    /// floor he stands on, a hand below his legs, is not taken for something in the way.
    /// </summary>
    private const float ShortOfRider = 1.2f;

    /// <summary>One shape of the scenery: where it stands (kept until it moves), its own colour, how far it has faded.</summary>
    private struct Entry
    {
        public MeshRenderer Renderer;
        public int Revision;
        public Color Base;
        public Vector3 Centre, Size;
        public float Radius;
        public Matrix4x4 Inverse;
        public float Fade;
        // Moved since measured: only the middle is known, the rest is taken again before it is used.
        public bool Stale;

        /// <summary>Takes the shape's place and size as they are now; a flat or empty shape is never in the way.</summary>
        public void Measure()
        {
            var r = Renderer;
            Centre = r.WorldCenter;
            Size = r.WorldSize;
            Radius = Matrix4x4.Invert(r.WorldMatrix(), out Inverse) ? Size.Length() / 2 : -1;
            Revision = r.Revision;
            Stale = false;
        }

        /// <summary>
        /// Notes a change: where the shape's middle is now, the rest left until it is needed (a
        /// turning coin changes every frame and is seldom near the line of sight).
        /// </summary>
        public void Moved()
        {
            Centre = Renderer.WorldCenter;
            Revision = Renderer.Revision;
            Stale = true;
        }
    }

    private void Update(ref Entry e, Vector3 eye, Vector3 middle, float reach, float dt)
    {
        var r = e.Renderer;
        if (r.IsRemoved)
            return;
        if (!r.IsActiveAndEnabled)
        {
            // Switched off while faded (a course's pallet gone by): it comes back whole.
            if (e.Fade > 0)
                Show(ref e, 0);
            return;
        }
        bool changed = r.Revision != e.Revision;
        if (changed)
        {
            // Moved or recoloured by the game: its new colour is the one to come back to.
            e.Base = r.Color with { A = e.Fade > 0 ? 1 : r.Color.A };
            e.Moved();
        }
        bool inTheWay = e.Base.A >= 0.999f && InTheWay(ref e, eye, middle, reach);
        float fade = inTheWay
            ? MathF.Min(1, e.Fade + dt / MathF.Max(FadeOutSeconds, 1e-3f))
            : MathF.Max(0, e.Fade - dt / MathF.Max(FadeInSeconds, 1e-3f));
        if (fade != e.Fade || changed && fade > 0)
            Show(ref e, fade);
    }

    private void Show(ref Entry e, float fade)
    {
        e.Fade = fade;
        e.Renderer.Color = fade > 0 ? e.Base with { A = FadedAlpha * fade + (1 - fade) } : e.Base;
        e.Revision = e.Renderer.Revision;
    }

    /// <summary>
    /// Whether the shape stands on a line from the eye to a mark of the rider, or within
    /// <see cref="Margin"/> of it: all round short of the rider, and to the sides (in the shape's
    /// own axes, which stand upright) all the way to him.
    /// </summary>
    private bool InTheWay(ref Entry e, Vector3 eye, Vector3 middle, float reach)
    {
        if (DistanceToSegment(e.Centre, eye, middle) > MathF.Abs(e.Radius) + reach)
            return false;
        if (e.Stale)
            e.Measure();
        if (e.Radius < 0)
            return false;
        var pad = new Vector3(Margin / MathF.Max(e.Size.X, 1e-3f), Margin / MathF.Max(e.Size.Y, 1e-3f), Margin / MathF.Max(e.Size.Z, 1e-3f));
        var sides = pad with { Y = 0 };
        var from = Vector3.Transform(eye, e.Inverse);
        for (int i = 0; i < _ends.Length; i++)
        {
            var to = Vector3.Transform(_ends[i], e.Inverse);
            if (Crosses(from, to, 1, sides))
                return true;
            float length = Vector3.Distance(eye, _ends[i]);
            if (length > ShortOfRider && Crosses(from, to, 1 - ShortOfRider / length, pad))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the line from a to b (in a unit shape's own space), up to the fraction
    /// <paramref name="upTo"/> of the way, enters the unit cube grown by <paramref name="pad"/>.
    /// </summary>
    private static bool Crosses(Vector3 a, Vector3 b, float upTo, Vector3 pad)
    {
        float t0 = 0, t1 = upTo;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], step = d[axis], half = 0.5f + pad[axis];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < -half || start > half)
                    return false;
                continue;
            }
            float enter = (-half - start) / step, leave = (half - start) / step;
            if (enter > leave)
                (enter, leave) = (leave, enter);
            t0 = MathF.Max(t0, enter);
            t1 = MathF.Min(t1, leave);
            if (t0 > t1)
                return false;
        }
        return true;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0, 1);
        return Vector3.Distance(p, a + ab * t);
    }
}
