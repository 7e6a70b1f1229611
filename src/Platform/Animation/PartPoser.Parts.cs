/*
 * Registers the parts that clips pose, in parallel arrays where one index means the same part
 * throughout. MapCurves resolves a new path with Find, passes the result to Add and caches the
 * index.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Animation;

internal sealed partial class PartPoser
{
    private int Add(Transform part)
    {
        if (_count == _parts.Length)
            Grow(Math.Max(4, _count * 2));
        _parts[_count] = part;
        // The pose held at registration becomes the rest pose MixLayer falls back on, so it is
        // read before this poser first moves the part.
        _restPosition[_count] = part.LocalPosition;
        _restRotation[_count] = part.LocalRotation;
        return _count++;
    }

    /// <summary>
    /// The per-part arrays must grow together, or an index valid in one would overrun another.
    /// </summary>
    private void Grow(int size)
    {
        Array.Resize(ref _parts, size);
        Array.Resize(ref _restPosition, size);
        Array.Resize(ref _restRotation, size);
        Array.Resize(ref _position, size);
        Array.Resize(ref _rotation, size);
        Array.Resize(ref _currentPosition, size);
        Array.Resize(ref _currentRotation, size);
        Array.Resize(ref _previousPosition, size);
        Array.Resize(ref _previousRotation, size);
        Array.Resize(ref _posedInFrame, size);
        Array.Resize(ref _currentInLayer, size);
        Array.Resize(ref _previousInLayer, size);
    }

    /// <summary>Walks child names, one path segment per level.</summary>
    private static Transform? Find(Transform root, string path)
    {
        var at = root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // The first child with the name wins; later siblings sharing it are not searched.
            foreach (var child in at.Children)
            {
                if (child.Owner.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            at = next;
        }
        // An empty path never leaves the root, which does not count as its own child part.
        return at == root ? null : at;
    }
}
