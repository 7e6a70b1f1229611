using System.Numerics;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Animation;

/// <summary>
/// The child parts one animated object poses, and the per-frame mix of their poses: layer by
/// layer, each layer blending its previous and current clip, then weighted over what the
/// layers below left (or the part's rest pose). Parts are looked up once by path.
/// </summary>
internal sealed partial class PartPoser
{
    private readonly Dictionary<string, int> _byPath = new(StringComparer.Ordinal);
    private Transform[] _parts = Array.Empty<Transform>();
    private Vector3[] _restPosition = Array.Empty<Vector3>();
    private Quaternion[] _restRotation = Array.Empty<Quaternion>();
    private Vector3[] _position = Array.Empty<Vector3>();
    private Quaternion[] _rotation = Array.Empty<Quaternion>();
    private Vector3[] _currentPosition = Array.Empty<Vector3>();
    private Quaternion[] _currentRotation = Array.Empty<Quaternion>();
    private Vector3[] _previousPosition = Array.Empty<Vector3>();
    private Quaternion[] _previousRotation = Array.Empty<Quaternion>();
    private int[] _posedInFrame = Array.Empty<int>();
    private int[] _currentInLayer = Array.Empty<int>();
    private int[] _previousInLayer = Array.Empty<int>();
    private int _count;
    private int _frame;
    private int _layer;

    /// <summary>
    /// Part index of each curve of the clip (−1 for a part that is missing, logged once). Without
    /// a log (looked up ahead of play) a missing part is neither logged nor remembered, and
    /// <paramref name="complete"/> says whether every part was found.
    /// </summary>
    public int[] MapCurves(Transform root, AnimationClip clip, DevLog? log, string who, out bool complete)
    {
        var curves = clip.Curves;
        var map = new int[curves.Count];
        complete = true;
        for (int i = 0; i < map.Length; i++)
        {
            string path = curves[i].PartPath;
            if (_byPath.TryGetValue(path, out int index))
            {
                map[i] = index;
                complete &= index >= 0;
                continue;
            }
            var part = Find(root, path);
            map[i] = part is null ? -1 : Add(part);
            if (part is null)
            {
                complete = false;
                if (log is null)
                    continue;
                log.Write($"{who}: clip '{clip.Name}' poses '{path}', which is not a child part of '{root.Owner.Path}'; that curve is ignored.");
            }
            _byPath[path] = map[i];
        }
        return map;
    }

    public void BeginFrame() => _frame++;

    public void BeginLayer() => _layer++;

    /// <summary>Samples a clip into the layer's current (or, during a blend, previous) pose.</summary>
    public void Sample(AnimationClip clip, int[] map, float time, bool previous)
    {
        float t = clip.SampleTime(time);
        var curves = clip.Curves;
        int n = Math.Min(map.Length, curves.Count);
        for (int i = 0; i < n; i++)
        {
            int p = map[i];
            if (p < 0)
                continue;
            curves[i].Sample(t, out var position, out var rotation);
            if (previous)
            {
                _previousPosition[p] = position;
                _previousRotation[p] = rotation;
                _previousInLayer[p] = _layer;
            }
            else
            {
                _currentPosition[p] = position;
                _currentRotation[p] = rotation;
                _currentInLayer[p] = _layer;
            }
        }
    }

    /// <summary>
    /// Folds the layer's samples into the frame's pose: <paramref name="blend"/> runs from the
    /// previous clip (0) to the current one (1), <paramref name="weight"/> over the layers below.
    /// </summary>
    public void MixLayer(float weight, float blend)
    {
        for (int p = 0; p < _count; p++)
        {
            bool current = _currentInLayer[p] == _layer;
            bool previous = _previousInLayer[p] == _layer;
            if (!current && !previous)
                continue;
            bool posedBelow = _posedInFrame[p] == _frame;
            var belowPosition = posedBelow ? _position[p] : _restPosition[p];
            var belowRotation = posedBelow ? _rotation[p] : _restRotation[p];
            var toPosition = current ? _currentPosition[p] : belowPosition;
            var toRotation = current ? _currentRotation[p] : belowRotation;
            if (blend < 1)
            {
                toPosition = Vector3.Lerp(previous ? _previousPosition[p] : belowPosition, toPosition, blend);
                toRotation = Quaternion.Slerp(previous ? _previousRotation[p] : belowRotation, toRotation, blend);
            }
            _position[p] = weight >= 1 ? toPosition : Vector3.Lerp(belowPosition, toPosition, weight);
            _rotation[p] = weight >= 1 ? toRotation : Quaternion.Slerp(belowRotation, toRotation, weight);
            _posedInFrame[p] = _frame;
        }
    }

    /// <summary>Writes the frame's pose to the parts it touched.</summary>
    public void Apply()
    {
        for (int p = 0; p < _count; p++)
        {
            if (_posedInFrame[p] != _frame)
                continue;
            var part = _parts[p];
            if (part.Owner.IsDead)
                continue;
            // Unchanged values are not written, so a held pose does not look like a moved part.
            if (part.LocalPosition != _position[p])
                part.LocalPosition = _position[p];
            if (part.LocalRotation != _rotation[p])
                part.LocalRotation = _rotation[p];
        }
    }
}
