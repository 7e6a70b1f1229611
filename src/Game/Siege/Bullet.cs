using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>Flies straight ahead at 0.8 units per game second for two real seconds.</summary>
public sealed class Bullet : Behaviour
{
    public float startTime;

    protected override void OnStart() => startTime = Time.RealTime;

    protected override void OnFrame()
    {
        if (Time.RealTime - startTime < 2f)
            Transform.Translate(new Vector3(0, 0, 0.8f * Time.Delta));
        else
            Destroy(Owner);
    }
}
