/*
 * Holds one part's keys and gives its pose at a time of the clip. The constructor normalises and
 * sorts its own copy, and Sample relies on that order for its binary search. At least one key is
 * required, because EndTime and Sample read the end keys directly.
 */
using System.Numerics;

namespace HorseSiege.Platform.Animation;

/// <summary>The keys of one part in a clip, sorted by time; positions lerp, rotations slerp.</summary>
internal sealed class PoseCurve
{
    private readonly PoseKey[] _keys;

    public PoseCurve(string partPath, PoseKey[] keys)
    {
        PartPath = partPath;
        _keys = new PoseKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var k = keys[i];
            // A near-zero quaternion has no usable direction to normalise, so it becomes no
            // rotation.
            var rotation = k.Rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(k.Rotation) : Quaternion.Identity;
            _keys[i] = k with { Rotation = rotation };
        }
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string PartPath { get; }

    public float EndTime => _keys[^1].Time;

    public void Sample(float time, out Vector3 position, out Quaternion rotation)
    {
        var keys = _keys;
        if (time <= keys[0].Time || keys.Length == 1)
        {
            position = keys[0].Position;
            rotation = keys[0].Rotation;
            return;
        }
        if (time >= keys[^1].Time)
        {
            position = keys[^1].Position;
            rotation = keys[^1].Rotation;
            return;
        }
        int lo = 0, hi = keys.Length - 1;
        // Keeps keys[lo].Time <= time < keys[hi].Time. With keys at 0, 1, 2 and 4 and time 2.5, lo
        // moves to 1, then 2, while hi stays 3, so u is 0.5 / 2 = 0.25.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float span = b.Time - a.Time;
        float u = span > 1e-9f ? (time - a.Time) / span : 1f;
        position = Vector3.Lerp(a.Position, b.Position, u);
        rotation = Quaternion.Slerp(a.Rotation, b.Rotation, u);
    }
}
