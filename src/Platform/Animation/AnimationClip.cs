namespace HorseSiege.Platform.Animation;

/// <summary>
/// An animation built in code: pose keys for named child parts of the animated object and
/// method calls at given times. The root object itself is never posed; the game moves it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PoseCurve> _curves = new();
    private readonly List<ClipEvent> _events = new();
    private float _length;

    public AnimationClip()
    {
    }

    public AnimationClip(string name, float length = 0, bool loop = false)
    {
        Name = name ?? "";
        Length = length;
        Loop = loop;
    }

    public string Name { get; set; } = "";

    /// <summary>Duration in seconds; when not set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length > 0)
                return _length;
            float end = 0;
            foreach (var c in _curves) end = MathF.Max(end, c.EndTime);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => _length = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>Whether playback wraps round at the end instead of holding the last pose.</summary>
    public bool Loop { get; set; }

    internal IReadOnlyList<PoseCurve> Curves => _curves;

    /// <summary>Events sorted by time.</summary>
    internal IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Length used to normalise time; a clip without duration counts as one second.</summary>
    internal float PlayLength
    {
        get
        {
            float length = Length;
            return length > 1e-6f ? length : 1f;
        }
    }

    /// <summary>Poses the child part at <paramref name="partPath"/> ("Arm", "Body/Arm") by these keys.</summary>
    public void AddCurve(string partPath, params PoseKey[] keys)
    {
        if (string.IsNullOrWhiteSpace(partPath) || partPath.Trim('/').Length == 0)
            throw new ArgumentException($"Clip '{Name}': a curve needs the path of a child part; the root object is never animated.", nameof(partPath));
        if (keys is null || keys.Length == 0)
            throw new ArgumentException($"Clip '{Name}': the curve for '{partPath}' has no keys.", nameof(keys));
        foreach (var k in keys)
            if (!float.IsFinite(k.Time))
                throw new ArgumentException($"Clip '{Name}': the curve for '{partPath}' has a key at time {k.Time}.", nameof(keys));
        _curves.Add(new PoseCurve(partPath.Trim('/'), keys));
    }

    /// <summary>
    /// Calls <paramref name="method"/> on the behaviours of the animated object when playback
    /// passes <paramref name="time"/>; the argument may be null, a bool, float, int or string.
    /// </summary>
    public void AddEvent(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(method);
        if (!float.IsFinite(time) || time < 0)
            throw new ArgumentException($"Clip '{Name}': event '{method}' at time {time}; times start at 0.", nameof(time));
        var kind = argument switch
        {
            null => EventArgumentKind.None,
            bool => EventArgumentKind.Bool,
            float => EventArgumentKind.Float,
            int => EventArgumentKind.Int,
            string => EventArgumentKind.String,
            _ => throw new ArgumentException(
                $"Clip '{Name}': event '{method}' has a {argument.GetType().Name} argument; use null, bool, float, int or string.",
                nameof(argument)),
        };
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
            at--;
        _events.Insert(at, new ClipEvent(time, method, argument, kind));
    }

    /// <summary>Clip time for a playback time: wrapped when looping, held at the ends otherwise.</summary>
    internal float SampleTime(float time)
    {
        float length = PlayLength;
        if (!Loop)
            return Math.Clamp(time, 0, length);
        float t = time % length;
        return t < 0 ? t + length : t;
    }

    public override string ToString() => $"AnimationClip '{Name}'";
}
