using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>Swings the object round the world point (1, 1, 0) about the world z axis at 100 degrees per second.</summary>
public sealed class MoveCircle : Behaviour
{
    private static readonly Vector3 _centre = new(1, 1, 0);
    private static readonly Vector3 _axis = new(0, 0, 1);

    /// <summary>Offered to the scene designer; nothing reads it.</summary>
    public Vector3 target = new(5, 0, 0);

    protected override void OnFrame() => Transform.RotateAround(_centre, _axis, 100 * Time.Delta);
}
