/*
 * Creates components and keeps their enable hooks in step with their state. A new component is
 * registered, queued and woken by the next flush, which comes at once or, inside nested batches,
 * when the outermost one ends. Enabling a component or activating its object leads to the same
 * final check, where EnabledNotified holds the last state told, so OnEnabled and OnDisabled
 * alternate.
 */
namespace HorseSiege.Platform.Scenes;

public sealed partial class GameHost
{
    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        if (--_batchDepth == 0)
            FlushCreated();
    }

    internal void OnComponentAdded(Component component)
    {
        component.CreationIndex = _nextCreationIndex++;
        component.Hooks = HookScan.For(component.GetType());
        _components.Add(component);
        _pendingCreated.Add(component);
        if (_batchDepth == 0)
            FlushCreated();
    }

    private void FlushCreated()
    {
        for (int i = 0; i < _pendingCreated.Count; i++)
        {
            var c = _pendingCreated[i];
            // Components under an inactive object leave the queue without being created;
            // RefreshSubtree picks them up on first activation.
            if (!c.Owner.IsDead && c.Owner.ActiveInHierarchy)
                Awaken(c);
        }
        _pendingCreated.Clear();
    }

    /// <summary>Creation hook (once), then the enable hook if the component is enabled.</summary>
    private void Awaken(Component c)
    {
        if (!c.Created)
        {
            // Set before the hook, because a component added inside OnCreated can flush the queue
            // again from index 0 and reach this one a second time.
            c.Created = true;
            try { c.OnCreated(); } catch (Exception e) { ReportError(c, nameof(c.OnCreated), e); }
        }
        NotifyEnabledState(c);
    }

    private void NotifyEnabledState(Component c)
    {
        if (!c.Created || c.Owner.IsDead)
            return;
        bool on = c.Enabled && c.Owner.ActiveInHierarchy;
        if (on == c.EnabledNotified)
            return;
        // Recorded before the hook, so an OnEnabled that disables its own component re-enters here
        // and gets its OnDisabled.
        c.EnabledNotified = on;
        try
        {
            if (on) c.OnEnabled();
            else c.OnDisabled();
        }
        catch (Exception e)
        {
            ReportError(c, on ? nameof(c.OnEnabled) : nameof(c.OnDisabled), e);
        }
    }

    internal void OnComponentEnabledChanged(Component c) => NotifyEnabledState(c);

    internal void OnActiveChanged(SceneObject obj) => RefreshSubtree(obj);

    private void RefreshSubtree(SceneObject obj)
    {
        // Components of a subtree that was inactive when it was made are created on first activation.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Created)
            {
                // Inside a build the creation hooks wait until the whole batch is made.
                if (!obj.ActiveInHierarchy) continue;
                if (_batchDepth > 0) _pendingCreated.Add(c);
                else Awaken(c);
            }
            else
            {
                NotifyEnabledState(c);
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshSubtree(children[i].Owner);
    }
}
