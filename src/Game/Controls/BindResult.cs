namespace HorseSiege.Game.Controls;

/// <summary>What an attempt to bind a key or button did: whether a binding changed, and what the player is told.</summary>
public sealed record BindResult(bool Changed, string Message);
