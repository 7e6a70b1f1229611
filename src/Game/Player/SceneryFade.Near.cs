using System.Numerics;
using System.Runtime.InteropServices;

namespace HorseSiege.Game.Player;

public sealed partial class SceneryFade
{
    /// <summary>
    /// How near the rider a shape (its middle, less its size) must stand to be looked at every
    /// frame: the camera and the lines of sight stay within this of him for a whole pass and the
    /// next, even at a gallop.
    /// </summary>
    private const float NearRadius = 24;

    /// <summary>Frames one pass over all the scenery takes, a share of it each frame.</summary>
    private const int ScanFrames = 15;

    // Indices into the entries: those looked at every frame (from the last whole pass), and the next pass so far.
    private List<int> _near = new();
    private List<int> _nearNext = new();
    private int _scan;

    /// <summary>
    /// Goes on with the pass over all the scenery: notes where the shapes that moved stand now, and
    /// keeps for the next list those near the rider and those still faded (so they come back).
    /// </summary>
    private void ScanSome(Vector3 rider)
    {
        int count = _entries.Count;
        if (count == 0)
            return;
        var span = CollectionsMarshal.AsSpan(_entries);
        int share = (count + ScanFrames - 1) / ScanFrames;
        for (int k = 0; k < share; k++)
        {
            if (_scan >= count)
                EndPass();
            ref var e = ref span[_scan];
            if (Keep(ref e, rider))
                _nearNext.Add(_scan);
            _scan++;
        }
    }

    private void EndPass()
    {
        (_near, _nearNext) = (_nearNext, _near);
        _nearNext.Clear();
        _scan = 0;
    }

    private static bool Keep(ref Entry e, Vector3 rider)
    {
        if (e.Renderer.IsRemoved)
            return false;
        if (e.Fade > 0)
            return true;
        if (e.Renderer.Revision != e.Revision)
        {
            e.Base = e.Renderer.Color;
            e.Moved();
        }
        return Vector3.Distance(e.Centre, rider) <= NearRadius + e.Radius;
    }
}
