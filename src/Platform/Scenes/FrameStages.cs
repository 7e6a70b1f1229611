namespace HorseSiege.Platform.Scenes;

/// <summary>
/// The work added under each <see cref="FrameStage"/>, by name; the host runs a stage's work in
/// the order it was added. Work added while its stage runs waits for the next frame; work taken
/// away while its stage runs is not run again.
/// </summary>
public sealed class FrameStages
{
    private readonly List<Work>[] _byStage = new List<Work>[Enum.GetValues<FrameStage>().Length];
    private int _running;
    private bool _removedWhileRunning;

    internal FrameStages()
    {
        for (int i = 0; i < _byStage.Length; i++)
            _byStage[i] = new List<Work>();
    }

    /// <summary>Everything added, in the order a frame runs it: stage by stage, and in each in the order added.</summary>
    public IReadOnlyList<(FrameStage Stage, string Name)> Registered
    {
        get
        {
            var all = new List<(FrameStage, string)>();
            for (int i = 0; i < _byStage.Length; i++)
                foreach (var w in _byStage[i])
                    if (!w.Removed)
                        all.Add(((FrameStage)i, w.Name));
            return all;
        }
    }

    /// <summary>Runs <paramref name="work"/> at <paramref name="stage"/> of every frame until the returned handle is disposed.</summary>
    public IDisposable Add(FrameStage stage, string name, Action work)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(work);
        var entry = new Work(this, stage, name, work);
        _byStage[(int)stage].Add(entry);
        return entry;
    }

    internal void Run(FrameStage stage)
    {
        var list = _byStage[(int)stage];
        int count = list.Count;
        _running++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var w = list[i];
                if (!w.Removed)
                    w.Action();
            }
        }
        finally
        {
            if (--_running == 0 && _removedWhileRunning)
            {
                _removedWhileRunning = false;
                foreach (var l in _byStage)
                    l.RemoveAll(static w => w.Removed);
            }
        }
    }

    private void Remove(Work work)
    {
        if (work.Removed)
            return;
        work.Removed = true;
        if (_running > 0)
            _removedWhileRunning = true;
        else
            _byStage[(int)work.Stage].Remove(work);
    }

    private sealed class Work(FrameStages owner, FrameStage stage, string name, Action action) : IDisposable
    {
        public FrameStage Stage { get; } = stage;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public bool Removed { get; set; }

        public void Dispose() => owner.Remove(this);
    }
}
