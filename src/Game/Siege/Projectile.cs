using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>A loaded rock: rides on the arm until a trigger contact, then flies off with its launch vector.</summary>
public sealed class Projectile : Behaviour
{
    public float lifeTime;
    public Vector3 launchVector;

    protected override void OnTriggerBegin(Collider other) => LaunchProjectile();

    /// <summary>Frees the rock from the socket and gives it the launch velocity in its own axes.</summary>
    public void LaunchProjectile()
    {
        var body = GetComponent<RigidBody>();
        if (body is not null)
            body.IsKinematic = false;
        Transform.Parent?.DetachChildren();
        body?.AddVelocityChange(launchVector, Space.Self);
        Destroy(Owner, lifeTime);
    }
}
