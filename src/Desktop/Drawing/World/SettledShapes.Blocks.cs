using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Desktop.Drawing.World;

internal sealed partial class SettledShapes
{
    // Shapes not seen for this many frames are forgotten, so a finished scene's are let go.
    private const int ForgetAfter = 120;

    /// <summary>
    /// Ends a drawn frame: baked shapes that were not drawn leave their blocks and shapes that
    /// settled join theirs. The blocks that changed are dirty until the drawing rebuilds them.
    /// </summary>
    public void EndFrame()
    {
        if (_seenBaked != _bakedCount)
            DropUnseen();
        foreach (var shape in _settling)
            Join(shape);
        _settling.Clear();
        if (_frame % ForgetAfter == 0)
            Forget();
    }

    private void Join(MeshRenderer shape)
    {
        ref var w = ref CollectionsMarshal.GetValueRefOrNullRef(_watch, shape);
        if (Unsafe.IsNullRef(ref w))
            return;
        w.Waiting = false;
        if (w.Revision != shape.Revision || shape.IsRemoved)
            return;
        var centre = shape.WorldCenter;
        var key = ((int)MathF.Floor(centre.X / BlockUnits), (int)MathF.Floor(centre.Z / BlockUnits));
        if (!_blocks.TryGetValue(key, out var block))
        {
            block = new SceneryBlock();
            _blocks.Add(key, block);
            _blockList.Add(block);
        }
        block.Add(shape);
        w.Block = block;
        _bakedCount++;
    }

    // A baked shape that was switched off, removed, or belongs to a scene that ended.
    private void DropUnseen()
    {
        foreach (var (shape, w) in _watch)
        {
            if (w.Block is not null && w.LastSeen != _frame)
                _gone.Add(shape);
        }
        foreach (var shape in _gone)
        {
            ref var w = ref CollectionsMarshal.GetValueRefOrNullRef(_watch, shape);
            Leave(ref w, shape);
            // Switched on again later, it settles like a new shape.
            w.Since = _frame;
        }
        _gone.Clear();
    }

    private void Forget()
    {
        foreach (var (shape, w) in _watch)
        {
            if (w.Block is null && !w.Waiting && _frame - w.LastSeen > ForgetAfter)
                _watch.Remove(shape);
        }
    }
}
