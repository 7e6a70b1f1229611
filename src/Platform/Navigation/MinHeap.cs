/*
 * Keeps the search's frontier as a binary tree in two parallel arrays, where the children of slot
 * i sit at 2i + 1 and 2i + 2 and no parent has a larger key than its child. Push sifts up and
 * TryPop sifts down. A node pushed again with a better key is in the heap twice, and the search
 * skips the later copy by its closed stamp.
 */
namespace HorseSiege.Platform.Navigation;

/// <summary>Binary min-heap of node ids by key; stale entries are skipped by the caller.</summary>
internal sealed class MinHeap
{
    private int[] _nodes = new int[256];
    private float[] _keys = new float[256];
    private int _count;

    public void Clear() => _count = 0;

    /// <summary>Makes room for <paramref name="entries"/> entries at once.</summary>
    public void Reserve(int entries)
    {
        if (_nodes.Length >= entries)
            return;
        Array.Resize(ref _nodes, entries);
        Array.Resize(ref _keys, entries);
    }

    public void Push(int node, float key)
    {
        if (_count == _nodes.Length)
        {
            Array.Resize(ref _nodes, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        int i = _count++;
        // Larger parents slide down into the hole, and the new entry is written once where it
        // stops.
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_keys[parent] <= key)
                break;
            _nodes[i] = _nodes[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }
        _nodes[i] = node;
        _keys[i] = key;
    }

    public bool TryPop(out int node)
    {
        if (_count == 0)
        {
            node = -1;
            return false;
        }
        node = _nodes[0];
        // The last entry refills the hole left by the root, sinking below smaller children.
        int lastNode = _nodes[--_count];
        float lastKey = _keys[_count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _count)
                break;
            if (child + 1 < _count && _keys[child + 1] < _keys[child])
                child++;
            if (_keys[child] >= lastKey)
                break;
            _nodes[i] = _nodes[child];
            _keys[i] = _keys[child];
            i = child;
        }
        _nodes[i] = lastNode;
        _keys[i] = lastKey;
        return true;
    }
}
