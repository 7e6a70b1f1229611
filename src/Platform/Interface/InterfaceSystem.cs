using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// The interface model of one game: the visible elements in draw order, hit testing, the
/// pointer's press, hover and release over buttons and joysticks, and the selected control.
/// A drawing backend only reads it.
/// </summary>
public sealed partial class InterfaceSystem
{
    public const float CanvasWidth = 1280;
    public const float CanvasHeight = 720;

    private readonly List<UiElement> _elements = new();
    private readonly List<VirtualJoystick> _joysticks = new();
    private SceneObject? _selected;

    internal InterfaceSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>The reference canvas every element is laid out in.</summary>
    public static RectF Canvas => new(0, 0, CanvasWidth, CanvasHeight);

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
    /// The topmost visible element at a canvas point that takes the pointer: an interactable
    /// button, a joystick or a panel that blocks the pointer. Null when the point is over none.
    /// </summary>
    public UiElement? HitTest(Vector2 canvasPoint)
    {
        var list = DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.TakesPointer && e.IsVisible && e.ScreenRect.Contains(canvasPoint))
                return e;
        }
        return null;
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
