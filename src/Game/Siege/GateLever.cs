using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>A lever beside a gate: the rider riding through it opens the gate once.</summary>
public sealed class GateLever : Behaviour
{
    public DoorGrille? gate;
    public string riderTag = TargetName.Animal_Horses_TAG;
    public SceneObject? handle;
    public bool pulled;

    protected override void OnTriggerBegin(Collider other)
    {
        if (pulled || other.Tag != riderTag || gate is null)
            return;
        pulled = true;
        gate.CallDoor();
        handle?.Transform.Rotate(new System.Numerics.Vector3(70, 0, 0));
        Log.Write("Gate opened");
    }
}
