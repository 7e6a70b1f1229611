using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Animation;

/// <summary>
/// Fires clip events: calls the named method on every behaviour of the animated object.
/// The method is found by reflection once per (class, name, argument kind) and compiled to a
/// delegate; later calls go through the cached delegate only.
/// </summary>
internal static class AnimationEvents
{
    private static readonly ConcurrentDictionary<(Type Type, string Method, EventArgumentKind Kind), Action<Behaviour, object?>?> _receivers = new();

    /// <summary>
    /// Fires the events of <paramref name="clip"/> that playback passed going from
    /// <paramref name="from"/> to <paramref name="to"/> (seconds of playback, not wrapped).
    /// Each loop pass fires its events again; <paramref name="fromIncluded"/> counts an event
    /// exactly at the start (a state or clip that just began).
    /// </summary>
    public static void FireBetween(Component source, AnimationClip clip, float from, float to, bool fromIncluded, ref HashSet<string>? warned)
    {
        var events = clip.Events;
        if (events.Count == 0 || !(to > from))
            return;
        float length = clip.PlayLength;
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if (t <= length && Passed(t, from, to, fromIncluded))
                    Fire(source, clip, events[i], ref warned);
            }
            return;
        }
        // A frame longer than a few passes fires only the last few; nobody sees the rest.
        int firstPass = Math.Max((int)MathF.Floor(from / length), (int)MathF.Floor(to / length) - 3);
        int lastPass = (int)MathF.Floor(to / length);
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = pass * length + events[i].Time;
                if (events[i].Time <= length && Passed(t, from, to, fromIncluded))
                    Fire(source, clip, events[i], ref warned);
            }
        }
    }

    /// <summary>
    /// Finds and compiles, ahead of time, the receivers that <paramref name="clip"/>'s events will
    /// call on the behaviours of <paramref name="source"/>'s object: compiling one takes long and
    /// makes garbage, which is not for the middle of a level.
    /// </summary>
    public static void Prepare(Component source, AnimationClip clip)
    {
        var events = clip.Events;
        var components = source.Owner.Components;
        for (int e = 0; e < events.Count; e++)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour behaviour)
                    Receiver(behaviour, events[e]);
    }

    private static bool Passed(float t, float from, float to, bool fromIncluded) =>
        t <= to && (t > from || (fromIncluded && t >= from));

    private static void Fire(Component source, AnimationClip clip, ClipEvent e, ref HashSet<string>? warned)
    {
        var owner = source.Owner;
        var components = owner.Components;
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour)
                continue;
            var call = Receiver(behaviour, e);
            if (call is null)
                continue;
            received = true;
            try
            {
                call(behaviour, e.Argument);
            }
            catch (Exception ex)
            {
                source.Host.ReportError(behaviour, $"animation event '{e.Method}'", ex);
            }
        }
        if (!received && (warned ??= new(StringComparer.Ordinal)).Add(e.Method))
            source.Host.Log.Write($"Animation event '{e.Method}' of clip '{clip.Name}' on '{owner.Path}': no behaviour there has a method '{e.Method}' taking {Describe(e.Kind)}; event ignored.");
    }

    private static Action<Behaviour, object?>? Receiver(Behaviour behaviour, ClipEvent e) =>
        _receivers.GetOrAdd((behaviour.GetType(), e.Method, e.Kind), static key => Build(key.Type, key.Method, key.Kind));

    private static string Describe(EventArgumentKind kind) => kind switch
    {
        EventArgumentKind.None => "no argument",
        EventArgumentKind.Bool => "a bool (or nothing)",
        EventArgumentKind.Float => "a float (or nothing)",
        EventArgumentKind.Int => "an int (or nothing)",
        _ => "a string (or nothing)",
    };

    private static Action<Behaviour, object?>? Build(Type type, string name, EventArgumentKind kind)
    {
        var method = FindMethod(type, name, ArgumentType(kind)) ?? (kind == EventArgumentKind.None ? null : FindMethod(type, name, null));
        if (method is null)
            return null;
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var self = Expression.Convert(target, method.DeclaringType!);
        var parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(self, method)
            : Expression.Call(self, method, Expression.Convert(argument, parameters[0].ParameterType));
        if (call.Type != typeof(void))
            call = Expression.Block(typeof(void), call);
        return Expression.Lambda<Action<Behaviour, object?>>(call, target, argument).Compile();
    }

    private static Type? ArgumentType(EventArgumentKind kind) => kind switch
    {
        EventArgumentKind.Bool => typeof(bool),
        EventArgumentKind.Float => typeof(float),
        EventArgumentKind.Int => typeof(int),
        EventArgumentKind.String => typeof(string),
        _ => null,
    };

    /// <summary>An instance method of the class or its game-side bases taking exactly that argument (null: none).</summary>
    private static MethodInfo? FindMethod(Type type, string name, Type? argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                    continue;
                var ps = m.GetParameters();
                if (argument is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == argument)
                    return m;
            }
        }
        return null;
    }
}
