using System.Runtime.InteropServices;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// Opaque shapes that have looked the same for <see cref="SettleFrames"/> drawn frames are baked
/// into the <see cref="SceneryBlock"/> of their square of the world, and drawn from there until
/// they change or go. A shape that changes after it was baked is drawn as an instance from then
/// on, so scenery that moves now and then (a gate, a recycled platform) is rebuilt once, not
/// every time. Nothing here knows what a shape is: only whether it stays put.
/// </summary>
internal sealed partial class SettledShapes
{
    /// <summary>Edge of the square of the world one block covers, in world units.</summary>
    public const float BlockUnits = 32f;

    // Room for a busy level's shapes and effects from the start: growing a large table in the
    // middle of a level would be the one allocation of its frame.
    private readonly Dictionary<MeshRenderer, Watch> _watch = new(4096);
    private readonly Dictionary<(int X, int Z), SceneryBlock> _blocks = new();
    private readonly List<SceneryBlock> _blockList = new();
    private readonly List<MeshRenderer> _settling = new(1024);
    private readonly List<MeshRenderer> _gone = new(1024);
    private int _frame, _seenBaked, _bakedCount;

    /// <param name="settleFrames">Drawn frames a shape must look the same for before it is baked.</param>
    public SettledShapes(int settleFrames = 30) => SettleFrames = Math.Max(1, settleFrames);

    public int SettleFrames { get; }

    /// <summary>Shapes drawn from blocks now.</summary>
    public int BakedCount => _bakedCount;

    /// <summary>Every block made so far; the drawing rebuilds the dirty ones and draws them all.</summary>
    public IReadOnlyList<SceneryBlock> Blocks => _blockList;

    /// <summary>The block that draws <paramref name="shape"/> now, if any.</summary>
    public SceneryBlock? BlockOf(MeshRenderer shape) => _watch.TryGetValue(shape, out var w) ? w.Block : null;

    /// <summary>Starts a drawn frame: every opaque shape of it goes through <see cref="Claims"/> next.</summary>
    public void BeginFrame()
    {
        _frame++;
        _seenBaked = 0;
    }

    /// <summary>
    /// True when a block draws <paramref name="shape"/> this frame, so it must not be drawn as an
    /// instance too. A baked shape that changed leaves its block here.
    /// </summary>
    public bool Claims(MeshRenderer shape)
    {
        ref var w = ref CollectionsMarshal.GetValueRefOrAddDefault(_watch, shape, out bool known);
        int revision = shape.Revision;
        w.LastSeen = _frame;
        if (!known || w.Revision != revision)
        {
            if (known && w.Block is not null)
            {
                Leave(ref w, shape);
                w.Restless = true;
            }
            w.Revision = revision;
            w.Since = _frame;
            return false;
        }
        if (w.Block is not null)
        {
            _seenBaked++;
            return true;
        }
        if (!w.Restless && !w.Waiting && _frame - w.Since >= SettleFrames)
        {
            // Baked after this frame's drawing, so this frame it is still an instance.
            w.Waiting = true;
            _settling.Add(shape);
        }
        return false;
    }

    private void Leave(ref Watch w, MeshRenderer shape)
    {
        w.Block!.Remove(shape);
        w.Block = null;
        _bakedCount--;
    }

    private struct Watch
    {
        public int Revision, Since, LastSeen;
        public SceneryBlock? Block;
        // Changed once after it was baked: drawn as an instance for good.
        public bool Restless;
        // On the list of shapes to bake at the end of the frame.
        public bool Waiting;
    }
}
