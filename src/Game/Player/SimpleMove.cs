using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// A keyboard walker: "w" and "s" walk forward and back at 1 unit per second with the legacy
/// clip "Walking", "a" and "d" turn at 50 degrees per second, and with neither "w" nor "s"
/// held the clip "Idle" plays.
/// </summary>
public sealed class SimpleMove : Behaviour
{
    private const float TurnDegreesPerSecond = 50;

    protected override void OnFrame()
    {
        if (Input.GetKey("w"))
        {
            Transform.Translate(new Vector3(0, 0, Time.Delta));
            CrossFade("Walking");
        }
        if (Input.GetKey("s"))
        {
            Transform.Translate(new Vector3(0, 0, -Time.Delta));
            CrossFade("Walking");
        }
        if (Input.GetKey("a"))
            Transform.Rotate(Rotations.Up, -TurnDegreesPerSecond * Time.Delta);
        if (Input.GetKey("d"))
            Transform.Rotate(Rotations.Up, TurnDegreesPerSecond * Time.Delta);
        if (!Input.GetKey("w") && !Input.GetKey("s"))
            CrossFade("Idle");
    }

    // Looked up at each use, so a clip component added or removed later is followed.
    private void CrossFade(string clip) => GetComponent<LegacyAnimation>()?.CrossFade(clip);
}
