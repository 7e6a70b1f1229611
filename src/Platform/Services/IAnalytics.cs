namespace HorseSiege.Platform.Services;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    /// <summary>Logs the service's predefined login event.</summary>
    void LogLoginEvent();

    /// <summary>Logs a named event with optional parameters.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}
