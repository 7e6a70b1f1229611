namespace HorseSiege.Platform.Animation;

/// <summary>What an animation event hands to the method it calls.</summary>
internal enum EventArgumentKind
{
    None,
    Bool,
    Float,
    Int,
    String,
}

/// <summary>A method call placed at a time of a clip.</summary>
internal sealed record ClipEvent(float Time, string Method, object? Argument, EventArgumentKind Kind);
