using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>A lever beside a gate: the rider riding through it opens the gate once.</summary>
public sealed class GateLever : Behaviour
{
    public DoorGrille? Gate;
    public string RiderTag = TargetName.Animal_Horses_TAG;
    public SceneObject? Handle;
    public bool Pulled;

    protected override void OnTriggerBegin(Collider other)
    {
        if (Pulled || other.Tag != RiderTag || Gate is null)
            return;
        Pulled = true;
        Gate.CallDoor();
        Handle?.Transform.Rotate(new System.Numerics.Vector3(70, 0, 0));
        Log.Write("Gate opened");
    }
}
