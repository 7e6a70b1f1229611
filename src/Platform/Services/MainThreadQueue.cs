using System.Collections.Concurrent;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

/// <summary>
/// Work handed in from any thread and run on the game's thread at the end of a frame, after
/// the frame's destroys and scene load (<see cref="FrameStage.QueuedWork"/>), in the order it
/// came. Service callbacks go through it, so the game sees them between frames and never on a
/// network or watcher thread. A callback that throws is logged and the rest still run.
/// </summary>
public sealed class MainThreadQueue : IDisposable
{
    private readonly ConcurrentQueue<Action> _items = new();
    private readonly GameHost _host;
    private readonly string _owner;
    private readonly IDisposable _pump;
    private bool _disposed;

    /// <param name="host">The game whose frames deliver the work.</param>
    /// <param name="owner">Named in the log line of a failing callback.</param>
    public MainThreadQueue(GameHost host, string owner)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _owner = owner;
        _pump = host.Stages.Add(FrameStage.QueuedWork, owner, Pump);
    }

    /// <summary>Items waiting for the end of the frame.</summary>
    public int Pending => _items.Count;

    /// <summary>Queues <paramref name="action"/> for the end of the current (or next) frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_disposed)
            _items.Enqueue(action);
    }

    /// <summary>Runs what has arrived so far; what those items post waits for the next frame.</summary>
    public void Pump()
    {
        for (int count = _items.Count; count > 0 && _items.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                _host.Log.Write($"{_owner} callback failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _pump.Dispose();
        _items.Clear();
    }
}
