using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>A gate that opens when told: its grille goes behind an effect and its blocker is switched off.</summary>
public sealed class DoorGrille : Behaviour
{
    public SceneObject? GrilleDoor;
    public ObjectTemplate? DoorDestroyEffcet;

    [ThreadStatic]
    public static DoorGrille? Instance;

    public SceneObject? DestroyColl;

    protected override void OnFrame()
    {
        Singleton.Register(ref Instance, this);
    }

    /// <summary>Opens the gate.</summary>
    public void CallDoor()
    {
        if (DoorDestroyEffcet is not null)
            Instantiate(DoorDestroyEffcet, Transform.Position + new Vector3(0, 2, 0), Quaternion.Identity);
        if (GrilleDoor is not null)
            Destroy(GrilleDoor);
        DestroyColl?.SetActive(false);
    }
}
