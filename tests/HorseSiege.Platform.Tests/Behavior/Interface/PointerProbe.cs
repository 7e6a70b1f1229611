using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

/// <summary>Writes the pointer hooks its object receives into a journal.</summary>
internal sealed class PointerProbe : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";

    protected internal override void OnPointerDown() => Journal.Add($"{Label}.down");
    protected internal override void OnPointerUp() => Journal.Add($"{Label}.up");
}
