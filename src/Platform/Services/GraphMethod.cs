namespace HorseSiege.Platform.Services;

/// <summary>The method of a graph query.</summary>
public enum GraphMethod
{
    Get,
    Post,
    Delete,
}
