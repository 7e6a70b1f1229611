/*
 * Turns the object about world up each frame and sets its local position to the one recorded at
 * start plus a sine offset.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>Turns and bobs a pickup so that it catches the eye.</summary>
public sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 90;
    public float Bob = 0.15f;
    private Vector3 _home;

    protected override void OnStart() => _home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        Transform.Rotate(Rotations.Up, DegreesPerSecond * Time.Delta, Space.World);
        // Built from the stored home, so the bob cannot drift; it overwrites other local moves.
        Transform.LocalPosition = _home + new Vector3(0, Bob * MathF.Sin((float)Time.GameSeconds * 3f), 0);
    }
}
