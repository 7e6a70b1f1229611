using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Interface;

public sealed partial class InterfaceSystem
{
    private readonly List<UiElement> _drawList = new();
    private bool _dirty = true;
    private long _checkedFrame = -1;
    private long _signature;
    private int _sequence;

    /// <summary>
    /// Visible elements in draw order: depth first through the hierarchy, siblings in the order
    /// they were attached, lifted by <see cref="UiElement.DrawOrder"/>. Rebuilt only after a change.
    /// Concealed elements (<see cref="ControlGroup"/>) are listed too, marked <see cref="UiElement.IsConcealed"/>.
    /// </summary>
    public IReadOnlyList<UiElement> DrawList
    {
        get
        {
            EnsureDrawList();
            return _drawList;
        }
    }

    private void EnsureDrawList()
    {
        // Visibility changes arrive through the enable hooks; a re-parenting does not, but it
        // bumps the transform versions under it, so those are summed once a frame.
        long frame = Host.Time.Frame;
        if (!_dirty && _checkedFrame != frame)
        {
            _checkedFrame = frame;
            _dirty = Signature() != _signature;
        }
        if (_dirty)
            Rebuild();
    }

    private long Signature()
    {
        long sum = _elements.Count;
        for (int i = 0; i < _elements.Count; i++)
            sum += _elements[i].Transform.Version;
        return sum;
    }

    private void Rebuild()
    {
        _dirty = false;
        _signature = Signature();
        _checkedFrame = Host.Time.Frame;
        _drawList.Clear();
        _sequence = 0;
        var objects = Host.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Parent is null)
                Visit(objects[i], 0, false);
        SortByLayer();
    }

    private void Visit(SceneObject obj, int parentLayer, bool concealed)
    {
        if (obj.IsDead || !obj.ActiveSelf)
            return;
        if (obj.GetComponent<ControlGroup>() is { Enabled: true, Concealed: true })
            concealed = true;
        int childLayer = parentLayer;
        bool first = true;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement e)
                continue;
            // The first element is the one children are placed in, so it passes its lift on.
            if (first)
                childLayer = parentLayer + e.DrawOrder;
            first = false;
            if (!e.EnabledNotified)
                continue;
            e.SortLayer = parentLayer + e.DrawOrder;
            e.SortIndex = _sequence++;
            e.ConcealedInList = concealed;
            _drawList.Add(e);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].Owner, childLayer, concealed);
    }

    // Insertion sort: stable, allocation-free and linear on the usual almost-sorted list.
    private void SortByLayer()
    {
        for (int i = 1; i < _drawList.Count; i++)
        {
            var e = _drawList[i];
            int j = i - 1;
            while (j >= 0 && _drawList[j].SortLayer > e.SortLayer)
            {
                _drawList[j + 1] = _drawList[j];
                j--;
            }
            _drawList[j + 1] = e;
        }
    }
}
