using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// Keeps the runner course going. Once a frame has found pallets switched off by the collector,
/// the next frame brings them back at the far end through the generator, for as long as they fit
/// before the course's end. Every pallet is dressed as it is laid with the pieces planned for its
/// place on the course, and what a switched-off pallet carried is switched off with it.
/// </summary>
public sealed class RunnerCourse : Behaviour
{
    public PalletGeneratorLevel? Generator;

    /// <summary>No pallet is laid beyond this z: the course ends there.</summary>
    public float EndZ = float.PositiveInfinity;

    /// <summary>What goes on which pallet.</summary>
    public CoursePiece[] Pieces = Array.Empty<CoursePiece>();

    /// <summary>Pallets laid so far: the pool at the start, plus every one brought back.</summary>
    public int PalletsLaid;

    private int[] _onPallet = Array.Empty<int>();
    private int[] _switchedOff = Array.Empty<int>();
    private bool _dressed;
    private bool _recycleDue;
    private bool _warnedNoGenerator;

    /// <summary>True once no further pallet fits before <see cref="EndZ"/>.</summary>
    public bool Complete => Generator is not null && Generator.LastPalletZ + Generator.DistancePellets_Z > EndZ;

    protected override void OnFrame()
    {
        if (Generator is null || Generator.IsRemoved)
        {
            ContentWarning.WriteOnce(ref _warnedNoGenerator, this, "no pallet generator; the course is neither dressed nor recycled.");
            return;
        }
        var pool = Generator.PalletsArray;
        if (!_dressed)
        {
            DressPool(pool);
            return;
        }
        int off = 0;
        for (int i = 0; i < pool.Length; i++)
            if (pool[i] is { } pallet && !pallet.Owner.IsDead && !pallet.Owner.ActiveInHierarchy)
            {
                _switchedOff[off++] = i;
                Strip(i);
            }
        if (off == 0)
        {
            _recycleDue = false;
            return;
        }
        // The collector switched them off during this frame's physics; they come back in the next.
        if (!_recycleDue)
        {
            _recycleDue = true;
            return;
        }
        _recycleDue = false;
        if (Generator.LastPalletZ + off * Generator.DistancePellets_Z > EndZ)
            return;
        Generator.PoolingPallets();
        for (int j = 0; j < off; j++)
            if (pool[_switchedOff[j]].Owner.ActiveInHierarchy)
                Dress(_switchedOff[j], PalletsLaid++);
    }

    private void DressPool(Transform[] pool)
    {
        _dressed = true;
        _switchedOff = new int[pool.Length];
        _onPallet = new int[Pieces.Length];
        Array.Fill(_onPallet, -1);
        for (int i = 0; i < pool.Length; i++)
            if (pool[i] is not null)
                Dress(i, i);
        PalletsLaid = pool.Length;
    }

    private void Dress(int poolIndex, int place)
    {
        var pallet = Generator!.PalletsArray[poolIndex];
        for (int j = 0; j < Pieces.Length; j++)
        {
            var piece = Pieces[j];
            if (piece.Pallet != place || piece.Piece is null || piece.Piece.IsDead)
                continue;
            piece.Piece.Transform.Position = pallet.Position + piece.Offset;
            piece.Piece.SetActive(true);
            _onPallet[j] = poolIndex;
        }
    }

    private void Strip(int poolIndex)
    {
        for (int j = 0; j < _onPallet.Length; j++)
        {
            if (_onPallet[j] != poolIndex)
                continue;
            _onPallet[j] = -1;
            if (Pieces[j].Piece is { IsDead: false } piece)
                piece.SetActive(false);
        }
    }
}
