namespace HorseSiege.Platform.Scenes;

public sealed partial class GameHost
{
    // Room the log keeps for the lines of a scene: a siege writes one a frame once its walls are
    // down, and minutes of that fit without the list growing mid-level.
    private const int LogLinesPerScene = 8192;

    internal void BuildScene(SceneDefinition definition, Scene scene)
    {
        BeginBatch();
        try
        {
            definition.Build(new SceneBuilder(this, scene));
        }
        catch (Exception e) when (!Options.RethrowErrors)
        {
            ErrorCount++;
            Log.Write($"Error while building scene '{scene.Name}': {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            EndBatch();
        }
        PrepareSwitchedOff();
        ReserveForPools();
        Log.Reserve(LogLinesPerScene);
    }

    internal void UnloadSceneObjects()
    {
        // Only roots are queued, since children go with their parent. Destroy without a delay just
        // queues, so the list does not change during this loop.
        foreach (var o in _objects)
            if (!o.KeptAcrossLoads && !o.IsDead && o.Parent is null)
                Destroy(o);
        PerformDestroys();
    }

    private void PerformDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0)
            return;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (target.IsDead)
            {
                _delayedDestroys.RemoveAt(i);
            }
            else if (Time.GameSeconds >= at - 1e-9)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    private void PerformDestroys()
    {
        // Removal hooks may destroy more objects; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
            Remove(_destroyQueue[i]);
        if (_destroyQueue.Count == 0)
            return;
        _destroyQueue.Clear();
        _objects.RemoveAll(o => o.IsDead);
        _components.RemoveAll(c => c.Owner.IsDead);
    }

    private void Remove(SceneObject obj)
    {
        // An object may already be dead here when its parent came earlier in the queue.
        if (obj.IsDead || TryRetire(obj))
            return;
        SpoilPooledInstance(obj);
        SwitchOffForGood(obj, unlink: true);
    }

    /// <summary>
    /// Children first, then the object's components see themselves disabled and removed; the
    /// object is dead afterwards, its sequences ended. Unlinked from its parent unless it is kept
    /// whole for a pool.
    /// </summary>
    private void SwitchOffForGood(SceneObject obj, bool unlink)
    {
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].Owner;
            if (!child.IsDead)
                SwitchOffForGood(child, unlink);
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.EnabledNotified)
            {
                c.EnabledNotified = false;
                try { c.OnDisabled(); } catch (Exception e) { ReportError(c, nameof(c.OnDisabled), e); }
            }
            if (c.Created)
            {
                try { c.OnRemoved(); } catch (Exception e) { ReportError(c, nameof(c.OnRemoved), e); }
            }
        }
        obj.IsDead = true;
        Sequences.EndFor(obj);
        if (unlink)
        {
            Physics.Forget(obj);
            obj.Transform.Parent?.RemoveChildLink(obj.Transform);
        }
    }
}
