namespace HorseSiege.Platform.Animation;

internal enum ParameterKind
{
    Bool,
    Float,
}

/// <summary>An animator parameter; a bool is kept as 0 or 1 beside the floats.</summary>
internal readonly record struct ParameterDef(string Name, ParameterKind Kind, float Initial);
