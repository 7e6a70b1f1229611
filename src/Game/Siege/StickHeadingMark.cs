using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>
/// Marks on the siege stick's ring where the catapult points. The stick turns the catapult to
/// the stick's angle less 45°, so the mark stands at the catapult's heading plus 45°: pushing
/// the stick toward the mark keeps the present aim.
/// </summary>
public sealed class StickHeadingMark : Behaviour
{
    /// <summary>Name of the object the stick turns.</summary>
    public string TurnedName = "Catapult";

    public UiElement? Mark;

    /// <summary>Distance of the mark from the stick's centre, in canvas units.</summary>
    public float Radius = 100;

    public float Offset = 45;

    private Transform? _turned;

    protected override void OnStart() => _turned = Find(TurnedName)?.Transform;

    protected override void OnLateFrame()
    {
        if (_turned is null || Mark is null)
            return;
        var forward = _turned.Forward;
        float angle = (MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI + Offset) * MathF.PI / 180;
        // The canvas runs downward: the stick's "up" is a negative y.
        Mark.AnchoredPosition = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * Radius;
    }
}
