/*
 * Offers event receivers that differ in parameter type and in visibility; each adds its name and
 * argument to Calls in call order, except Fail, which throws and records nothing.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Animation;

/// <summary>Receives animation events and writes each call into its journal.</summary>
internal sealed class EventSink : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Step() => Calls.Add("Step");

    private void Flag(bool on) => Calls.Add($"Flag:{on}");

    public void Amount(float value) => Calls.Add($"Amount:{value}");

    internal void Count(int n) => Calls.Add($"Count:{n}");

    public void Say(string text) => Calls.Add($"Say:{text}");

    public void Fail() => throw new InvalidOperationException("event receiver broke");
}
