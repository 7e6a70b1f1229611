namespace HorseSiege.Platform.Testing;

/// <summary>
/// Marks a stand-in that records or fakes a facility for tests. Stand-ins ship with the platform
/// so that every test project can use them, but no production type may refer to one: the
/// architecture tests fail on any that does.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TestDoubleAttribute : Attribute
{
}
