using System.Numerics;

namespace HorseSiege.Platform.Scenes;

public sealed partial class Transform
{
    /// <summary>Makes <paramref name="parent"/> the parent, keeping the world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own child.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
        }
        Owner.OnParentChanged();
        Touch();
        // Moving under an inactive parent (or out from under one) switches the sub-tree's components.
        if (!Owner.IsDead)
            Owner.Host.OnActiveChanged(Owner);
    }

    /// <summary>Unparents every child, keeping each one's world pose.</summary>
    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--)
            _children[i].SetParent(null);
    }

    /// <summary>Finds a descendant by name, depth first; null when there is none.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.Owner.Name == name)
                return child;
            var deeper = child.Find(name);
            if (deeper is not null)
                return deeper;
        }
        return null;
    }

    internal void RemoveChildLink(Transform child) => _children.Remove(child);
}
