using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// The interface model of one game: the visible elements in draw order, hit testing, the
/// pointer's press, hover and release over buttons, sliders and joysticks, the selected and
/// the focused control. A drawing backend only reads it.
/// </summary>
public sealed partial class InterfaceSystem
{
    /// <summary>Width of the reference canvas the interface is designed in.</summary>
    public const float CanvasWidth = 1280;

    /// <summary>Height of the reference canvas the interface is designed in.</summary>
    public const float CanvasHeight = 720;

    /// <summary>The largest side a canvas may have (a window is far smaller).</summary>
    public const float MaxCanvasSide = 16384;

    private readonly List<UiElement> _elements = new();
    private readonly List<VirtualJoystick> _joysticks = new();
    private SceneObject? _selected;

    internal InterfaceSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>The reference canvas, 1280×720.</summary>
    public static RectF ReferenceCanvas => new(0, 0, CanvasWidth, CanvasHeight);

    /// <summary>The control pressed last (a button or a joystick); null once its object is removed.</summary>
    public SceneObject? SelectedObject
    {
        get => _selected is { IsDead: false } ? _selected : null;
        set => _selected = value;
    }

    /// <summary>Raised every frame while any virtual joystick is held or driven.</summary>
    public event Action<JoystickEvent>? JoystickMoved;

    /// <summary>Raised once when a joystick's movement ends (released, hidden or let go by a script).</summary>
    public event Action<JoystickEvent>? JoystickMoveEnded;

    /// <summary>
    /// The topmost shown element at a canvas point that takes the pointer: an interactable
    /// button or slider, a joystick or a panel that blocks the pointer. Null when the point is
    /// over none. Concealed elements let the pointer through.
    /// </summary>
    public UiElement? HitTest(Vector2 canvasPoint)
    {
        var list = DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.TakesPointer && !e.ConcealedInList && e.IsVisible && e.ScreenRect.Contains(canvasPoint))
                return e;
        }
        return null;
    }

    /// <summary>
    /// Whether a press at the centre of <paramref name="element"/> would reach it, were it shown:
    /// it is visible, takes the pointer, and nothing shown above it takes the pointer there.
    /// This is how keys and the gamepad decide what they may press.
    /// </summary>
    public bool IsReachable(UiElement element)
    {
        if (element is null || !element.IsVisible || !element.TakesPointer)
            return false;
        var list = DrawList;
        var centre = element.ScreenRect.Center;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (ReferenceEquals(e, element))
                return element.ScreenRect.Width > 0 && element.ScreenRect.Height > 0;
            if (e.TakesPointer && !e.ConcealedInList && e.IsVisible && e.ScreenRect.Contains(centre))
                return false;
        }
        return false;
    }

    /// <summary>Centre of the rectangle of the object's (first) element, for scripts that press a control by name.</summary>
    public bool TryGetCenter(SceneObject obj, out Vector2 centre)
    {
        var element = obj is { IsDead: false } ? obj.GetComponent<UiElement>() : null;
        centre = element?.ScreenRect.Center ?? default;
        return element is not null;
    }

    internal void Register(UiElement element)
    {
        _elements.Add(element);
        if (element is VirtualJoystick joystick)
            _joysticks.Add(joystick);
        _dirty = true;
    }

    internal void Unregister(UiElement element)
    {
        _elements.Remove(element);
        if (element is VirtualJoystick joystick)
            _joysticks.Remove(joystick);
        _dirty = true;
        element.OnHidden();
    }

    internal void MarkDirty() => _dirty = true;

    internal void RaiseMoved(JoystickEvent e)
    {
        try { JoystickMoved?.Invoke(e); }
        catch (Exception ex) { Host.ReportError(e.Source, nameof(JoystickMoved), ex); }
    }

    internal void RaiseMoveEnded(JoystickEvent e)
    {
        try { JoystickMoveEnded?.Invoke(e); }
        catch (Exception ex) { Host.ReportError(e.Source, nameof(JoystickMoveEnded), ex); }
    }
}
