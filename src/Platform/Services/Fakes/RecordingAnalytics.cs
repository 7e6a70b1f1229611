/*
 * Appends event names to one list in call order, a login as "login", and drops the parameters, so
 * tests see names only.
 */
using HorseSiege.Platform.Testing;

namespace HorseSiege.Platform.Services.Fakes;

/// <summary>Analytics for tests: keeps the event names.</summary>
[TestDouble]
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void LogLoginEvent() => Events.Add("login");

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) => Events.Add(name);
}
