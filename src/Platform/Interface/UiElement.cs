using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// A rectangle of the interface in canvas pixels (x right, y down, origin top left), placed
/// within the rectangle of the nearest ancestor object that has an element, or within the
/// canvas, which is 1280×720 grown to the window's shape. Anchors are fractions of that parent rectangle; <see cref="Size"/> adds to
/// the span between the anchors, so with equal anchors it is simply the size.
/// </summary>
public abstract class UiElement : Component
{
    private int _drawOrder;
    private bool _concealed;

    /// <summary>Lower anchor (0..1 of the parent rectangle, (0,0) its top-left corner).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper anchor; apart from <see cref="AnchorMin"/> the element stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element (0..1 of its own size) that <see cref="AnchoredPosition"/> places.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset in pixels of the pivot from the anchor point (y down).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size in pixels, added to the anchors' span.</summary>
    public Vector2 Size { get; set; }

    /// <summary>
    /// Lifts the element and everything under it above siblings and their sub-trees with a lower
    /// value (overlays); orders add up along the parent chain. Equal orders draw in hierarchy order.
    /// </summary>
    public int DrawOrder
    {
        get => _drawOrder;
        set
        {
            if (_drawOrder == value)
                return;
            _drawOrder = value;
            if (Owner is not null)
                Host.Interface.MarkDirty();
        }
    }

    /// <summary>True while the object is active in the hierarchy and this component enabled.</summary>
    public bool IsVisible => Owner is not null && Enabled && !Owner.IsDead && Owner.ActiveInHierarchy;

    /// <summary>
    /// Under a concealed <see cref="ControlGroup"/> (as of the last draw-list rebuild): not drawn
    /// and passed through by the pointer, though keys bound to it still reach it.
    /// </summary>
    public bool IsConcealed
    {
        get
        {
            if (Owner is not null)
                _ = Host.Interface.DrawList;
            return _concealed;
        }
    }

    // The flag as the draw list last wrote it; readers that hold the fresh list use this.
    internal bool ConcealedInList
    {
        get => _concealed;
        set => _concealed = value;
    }

    /// <summary>Visible and not concealed: what the screen shows.</summary>
    public bool IsShown => IsVisible && !IsConcealed;

    /// <summary>The element whose rectangle this one is placed in, or null for the canvas.</summary>
    public UiElement? ParentElement
    {
        get
        {
            for (var t = Owner?.Transform.Parent; t is not null; t = t.Parent)
            {
                var element = t.Owner.GetComponent<UiElement>();
                if (element is not null)
                    return element;
            }
            return null;
        }
    }

    /// <summary>The rectangle in canvas pixels, worked out from the parent chain.</summary>
    public RectF ScreenRect => Layout(ParentElement?.ScreenRect ?? (Owner is null ? InterfaceSystem.ReferenceCanvas : Host.Interface.Canvas));

    /// <summary>Whether a pointer press over the element lands on it rather than passing through.</summary>
    internal virtual bool TakesPointer => false;

    // Draw-list keys, written when the list is rebuilt.
    internal int SortLayer { get; set; }
    internal int SortIndex { get; set; }

    /// <summary>Places this element within <paramref name="parent"/>.</summary>
    public RectF Layout(RectF parent)
    {
        var origin = new Vector2(parent.X, parent.Y);
        var parentSize = new Vector2(parent.Width, parent.Height);
        var anchorLow = origin + AnchorMin * parentSize;
        var span = (AnchorMax - AnchorMin) * parentSize;
        var size = Vector2.Max(Vector2.Zero, span + Size);
        var pivotPoint = anchorLow + span * Pivot + AnchoredPosition;
        var corner = pivotPoint - size * Pivot;
        return new RectF(corner.X, corner.Y, size.X, size.Y);
    }

    // Sealed so that an element type cannot drop out of the interface's bookkeeping.
    protected internal sealed override void OnEnabled() => Host.Interface.Register(this);

    protected internal sealed override void OnDisabled() => Host.Interface.Unregister(this);

    /// <summary>Called when the element stops being visible: drop any press or drag.</summary>
    internal virtual void OnHidden() { }

    private protected void Warn(string what)
    {
        if (Owner is not null)
            Host.Log.Write($"{GetType().Name} on '{Owner.Path}': {what}.");
    }
}
