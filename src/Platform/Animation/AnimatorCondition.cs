namespace HorseSiege.Platform.Animation;

/// <summary>What an animator condition tests.</summary>
internal enum ConditionKind
{
    IsTrue,
    IsFalse,
    Greater,
    Less,
}

/// <summary>A test of one animator parameter that a transition needs to hold.</summary>
public sealed class AnimatorCondition
{
    private AnimatorCondition(ConditionKind kind, string parameter, float threshold)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        Kind = kind;
        Parameter = parameter;
        Threshold = threshold;
    }

    /// <summary>Name of the parameter tested.</summary>
    public string Parameter { get; }

    /// <summary>The value compared with, for float tests.</summary>
    public float Threshold { get; }

    internal ConditionKind Kind { get; }

    internal bool WantsBool => Kind is ConditionKind.IsTrue or ConditionKind.IsFalse;

    /// <summary>Holds while the bool parameter is true.</summary>
    public static AnimatorCondition IsTrue(string boolParameter) => new(ConditionKind.IsTrue, boolParameter, 0);

    /// <summary>Holds while the bool parameter is false.</summary>
    public static AnimatorCondition IsFalse(string boolParameter) => new(ConditionKind.IsFalse, boolParameter, 0);

    /// <summary>Holds while the float parameter is above <paramref name="value"/>.</summary>
    public static AnimatorCondition Greater(string floatParameter, float value) => new(ConditionKind.Greater, floatParameter, value);

    /// <summary>Holds while the float parameter is below <paramref name="value"/>.</summary>
    public static AnimatorCondition Less(string floatParameter, float value) => new(ConditionKind.Less, floatParameter, value);

    internal bool Holds(float value) => Kind switch
    {
        ConditionKind.IsTrue => value != 0,
        ConditionKind.IsFalse => value == 0,
        ConditionKind.Greater => value > Threshold,
        _ => value < Threshold,
    };

    public override string ToString() => Kind switch
    {
        ConditionKind.IsTrue => $"{Parameter} is true",
        ConditionKind.IsFalse => $"{Parameter} is false",
        ConditionKind.Greater => $"{Parameter} > {Threshold}",
        _ => $"{Parameter} < {Threshold}",
    };
}
