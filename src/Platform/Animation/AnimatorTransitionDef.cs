namespace HorseSiege.Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to another: its blend time in seconds, an optional
/// exit time (normalised time of the source state) and the conditions that must all hold.
/// </summary>
public sealed class AnimatorTransitionDef
{
    private readonly AnimatorCondition[] _conditions;

    internal AnimatorTransitionDef(AnimatorStateDef? from, AnimatorStateDef to, float duration, float? exitTime, AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Duration = float.IsFinite(duration) && duration > 0 ? duration : 0;
        // Neither conditions nor an exit time: leave once the state has played through.
        ExitTime = exitTime ?? (conditions.Length == 0 && from is not null ? 1f : null);
        _conditions = (AnimatorCondition[])conditions.Clone();
        ParameterIndex = new int[_conditions.Length];
        Array.Fill(ParameterIndex, -1);
    }

    /// <summary>The source state; null for a transition from any state.</summary>
    public AnimatorStateDef? From { get; }

    public AnimatorStateDef To { get; }

    /// <summary>Blend time in seconds.</summary>
    public float Duration { get; }

    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Controller parameter index of each condition, −1 when it names no fitting parameter.</summary>
    internal int[] ParameterIndex { get; }

    internal AnimatorCondition ConditionAt(int i) => _conditions[i];
}
