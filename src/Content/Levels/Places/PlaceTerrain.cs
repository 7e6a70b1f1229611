using System.Numerics;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Places;

/// <summary>
/// The land that rises round a field, all of it outside the bounds and for the eye only: low
/// rises whose nearest foot stands <see cref="Clearance"/> beyond the edge (a camera behind a
/// rider at the edge stays above them), and a skyline of hills or peaks far off. Placed by a
/// fixed generator seeded by the place, so a level always looks the same.
/// </summary>
internal sealed class PlaceTerrain
{
    /// <summary>How far beyond the bounds the nearest rise begins.</summary>
    public const float Clearance = 5;

    /// <summary>What the near rises and the far skyline are named, numbered in the order they were made.</summary>
    public const string RiseName = "Rise", SkylineName = "Skyline";

    private readonly GameHost _host;
    private readonly SceneObject _root;
    private readonly LevelPlace _place;
    private readonly Vector3 _min, _max;
    private uint _state;
    private int _count;

    public PlaceTerrain(GameHost host, SceneObject root, LevelPlace place, Vector3 min, Vector3 max, uint seed)
    {
        (_host, _root, _place, _min, _max, _state) = (host, root, place, min, max, seed);
    }

    /// <summary>The near rim along the long sides and, if asked, the two ends of the field.</summary>
    public void Rises(bool sides, bool ends)
    {
        if (sides)
        {
            Side(new Vector3(_min.X, 0, 0), -Vector3.UnitX, _min.Z, _max.Z);
            Side(new Vector3(_max.X, 0, 0), Vector3.UnitX, _min.Z, _max.Z);
        }
        if (ends)
        {
            Side(new Vector3(0, 0, _min.Z), -Vector3.UnitZ, _min.X, _max.X);
            Side(new Vector3(0, 0, _max.Z), Vector3.UnitZ, _min.X, _max.X);
        }
    }

    /// <summary>Far hills or peaks in a ring round the field.</summary>
    public void Skyline()
    {
        var centre = (_min + _max) / 2;
        float reach = Vector2.Distance(new Vector2(_min.X, _min.Z), new Vector2(_max.X, _max.Z)) / 2;
        const int around = 12;
        for (int i = 0; i < around; i++)
        {
            float a = MathF.Tau * (i + Next()) / around;
            // Far enough that the widest hill (35 units to either side at most) stays clear of the corners.
            float d = reach + 55 + 45 * Next();
            var at = centre + new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d);
            float size = 0.7f + 0.6f * Next();
            var peak = Prop(SkylineName, at);
            switch (_place.Rim)
            {
                case PlaceRim.Mountains or PlaceRim.Snow:
                    float h = 38 * size;
                    Solid.Cone(peak, _place.FarRise, new Vector3(0, h / 2, 0), new Vector3(60 * size, h, 52 * size), shadow: false);
                    if (_place.Rim == PlaceRim.Snow || size > 1.05f)
                        Solid.Cone(peak, Color.FromHex("#F4F7FA"), new Vector3(0, h * 0.83f, 0), new Vector3(21 * size, h * 0.35f, 18 * size), shadow: false);
                    break;
                case PlaceRim.Mesas:
                    float m = 18 * size;
                    peak.Transform.LocalRotation = Rotations.AngleAxis(360 * Next(), Rotations.Up);
                    Solid.Box(peak, _place.FarRise, new Vector3(0, m / 2, 0), new Vector3(34 * size, m, 26 * size));
                    break;
                default:
                    Hill(peak, _place.FarRise, new Vector3(70 * size, 18 * size, 56 * size));
                    break;
            }
        }
    }

    private void Side(Vector3 edge, Vector3 outward, float from, float to)
    {
        var along = new Vector3(MathF.Abs(outward.Z), 0, MathF.Abs(outward.X));
        for (float s = from - 6; s < to + 6; s += 14 + 6 * Next())
        {
            float foot = Clearance + 2 * Next();
            float depth = 9 + 9 * Next();
            float length = 14 + 8 * Next();
            float height = _place.Rim == PlaceRim.Dunes ? 3.5f + 2.5f * Next() : 2.5f + 3f * Next();
            var at = edge * (Vector3.One - along) + along * s + outward * (foot + depth);
            var rise = Prop(RiseName, at);
            var size = along * (length * (_place.Rim == PlaceRim.Dunes ? 1.8f : 1)) + outward * (2 * depth) * Sign(outward) + new Vector3(0, 2 * height, 0);
            Hill(rise, _place.Rise, Abs(size) * new Vector3(1, 0.5f, 1));
            Dress(at, along, outward, foot, depth);
        }
    }

    /// <summary>What grows or lies on a rise: a band of trees in a forest, a tree or a rock elsewhere.</summary>
    private void Dress(Vector3 at, Vector3 along, Vector3 outward, float foot, float depth)
    {
        var inner = at - outward * (depth - 1.5f);
        switch (_place.Rim)
        {
            case PlaceRim.Forest:
                for (int row = 0; row < 2; row++)
                {
                    var spot = inner + outward * (row * 7 + 2 * Next()) + along * (10 * Next() - 5);
                    Tree(spot, 1.0f + 0.35f * Next() + 0.15f * row);
                }
                break;
            case PlaceRim.Mesas:
                PropModels.Rock(Prop("Rock", inner + along * (4 * Next() - 2)), Vector3.Zero, _place.Rock, 1.4f + Next());
                break;
            default:
                float pick = Next();
                if (pick < 0.45f && _place.Rim != PlaceRim.Dunes || pick < 0.25f)
                    Tree(inner + outward * (3 * Next()) + along * (6 * Next() - 3), 0.9f + 0.3f * Next());
                else if (pick < 0.65f)
                    PropModels.Rock(Prop("Rock", inner + along * (6 * Next() - 3)), Vector3.Zero, _place.Rock, 0.8f + 0.8f * Next());
                break;
        }
    }

    /// <summary>
    /// A low-poly hill of <paramref name="size"/> (footprint and height): one broad, low cone, its
    /// top sunk below the ground's level line so it rises gently rather than to a point.
    /// </summary>
    private static void Hill(SceneObject at, Color colour, Vector3 size) =>
        Solid.Cone(at, colour, new Vector3(0, size.Y * 0.25f, 0), new Vector3(size.X, size.Y * 1.5f, size.Z), shadow: false);

    private void Tree(Vector3 at, float scale) => TreeModel.Build(Prop("Tree", at), _place.Flora, scale);

    private SceneObject Prop(string what, Vector3 at)
    {
        var prop = _host.CreateObject($"{what} {_count++}", _root);
        prop.Transform.LocalPosition = at;
        return prop;
    }

    private static Vector3 Sign(Vector3 v) => new(v.X < 0 ? -1 : 1, 1, v.Z < 0 ? -1 : 1);

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>A number in [0, 1) from a small fixed generator.</summary>
    private float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / (float)0x1000000;
    }
}
