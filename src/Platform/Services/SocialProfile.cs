namespace HorseSiege.Platform.Services;

/// <summary>The logged-in player as the social network knows them.</summary>
public sealed record SocialProfile(string Id, string Name);
