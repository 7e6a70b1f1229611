using System.Numerics;

namespace HorseSiege.Platform.Input;

public sealed partial class InputState
{
    // ---- what a recorder reads and a replayer writes, as a frame latches (FrameStage.Tapes) ----

    /// <summary>Key presses and releases fed since the last frame, in order.</summary>
    public IReadOnlyList<(string Key, bool Down)> PendingKeys => _queued;

    /// <summary>The axis values fed by devices, scripts and pilots (the on-screen stick's share not included).</summary>
    public IReadOnlyDictionary<string, float> AxisFeeds => _axisFeeds;

    /// <summary>Where the pointer will be in the coming frame.</summary>
    public Vector2 PointerPositionNext { get; private set; }

    /// <summary>Whether the pointer will be held in the coming frame.</summary>
    public bool PointerHeldNext => _pointerHeldNext;

    /// <summary>Whether the pointer went down since the last frame.</summary>
    public bool PointerDownPending => _pointerDownQueued > 0;

    /// <summary>Whether the pointer went up since the last frame.</summary>
    public bool PointerUpPending => _pointerUpQueued > 0;

    /// <summary>Whether the coming frame is the first to see a player's keyboard (<see cref="KeyboardSeen"/>).</summary>
    public bool KeyboardNotedPending => _keyboardNext && !KeyboardSeen;

    /// <summary>Forgets the keys queued, the axis values fed and a keyboard not yet seen; a replayer then sets what was recorded.</summary>
    public void ClearPending()
    {
        _queued.Clear();
        _axisFeeds.Clear();
        _keyboardNext = KeyboardSeen;
    }

    /// <summary>Sets the pointer of the coming frame exactly, as it was recorded.</summary>
    public void SetPendingPointer(Vector2 position, bool held, bool wentDown, bool wentUp)
    {
        PointerPositionNext = position;
        _pointerHeldNext = held;
        _pointerDownQueued = wentDown ? 1 : 0;
        _pointerUpQueued = wentUp ? 1 : 0;
    }
}
