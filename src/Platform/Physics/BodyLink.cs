using HorseSiege.Platform.Scenes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HorseSiege.Platform.Physics;

/// <summary>
/// The Jitter body of one scene object: it carries the object's colliders and moves as the
/// object's <see cref="RigidBody"/> says, or stands static when there is none.
/// </summary>
internal sealed partial class BodyLink
{
    public BodyLink(PhysicsWorld world, SceneObject obj, JBody body)
    {
        World = world;
        Object = obj;
        Body = body;
    }

    public PhysicsWorld World { get; }
    public SceneObject Object { get; }
    public JBody Body { get; }

    /// <summary>The enabled rigid body of the object, or null while the object is static.</summary>
    public RigidBody? Component { get; set; }

    public List<Collider> Colliders { get; } = new();

    /// <summary>Trigger colliders among <see cref="Colliders"/>.</summary>
    public int TriggerCount { get; set; }

    /// <summary>A pair with this body needs the full filter: it carries triggers or may belong to a compound.</summary>
    public bool NeedsPairCheck => TriggerCount > 0 || Object.Transform.Parent is not null;

    /// <summary>Transform version last matched with the body's pose.</summary>
    public int Version { get; set; }

    /// <summary>A kinematic body that was given a velocity to follow a move in the last step.</summary>
    public bool KinematicMoving { get; set; }

    /// <summary>The body was awake after the last step, so its pose may still change once more.</summary>
    public bool WasActive { get; set; } = true;

    public MotionType WantedMotion =>
        Component is null ? MotionType.Static : Component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    /// <summary>Brings the Jitter body's motion type, gravity, damping and mass in line with the component.</summary>
    public void ApplyMotion()
    {
        var motion = WantedMotion;
        if (Body.MotionType != motion)
        {
            Body.MotionType = motion;
            StepPose = null;
        }
        // A body that has just become kinematic may carry a velocity; the next step clears it.
        KinematicMoving = motion == MotionType.Kinematic;
        if (Component is not { } rb)
            return;
        Body.AffectedByGravity = rb.UseGravity;
        Body.Damping = motion == MotionType.Dynamic
            ? (DampingPerStep(rb.LinearDamping, "linear damping"), DampingPerStep(rb.AngularDamping, "angular damping"))
            : (0f, 0f);
        RefreshMass();
    }

    /// <summary>Mass from the component; inertia from the solid shapes, scaled to that mass.</summary>
    public void RefreshMass()
    {
        if (Component is not { } rb)
            return;
        float mass = rb.Mass;
        if (!(mass > 0) || !float.IsFinite(mass))
        {
            Warn($"mass must be a positive number (got {mass}); using 1.");
            mass = 1;
        }
        if (rb.FreezeRotation)
        {
            // Infinite inertia: contacts never turn it, a set angular velocity still does.
            Body.SetMassInertia(JSymmetricMatrix.Zero, 1f / mass, setAsInverse: true);
            return;
        }
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0;
        foreach (var c in Colliders)
        {
            if (c.TriggerInWorld || c.Shape is null)
                continue;
            c.Shape.CalculateMassInertia(out var shapeInertia, out _, out float m);
            inertia += shapeInertia;
            shapeMass += m;
        }
        if (!(shapeMass > 0))
        {
            inertia = JSymmetricMatrix.Identity;
            shapeMass = 1;
        }
        try
        {
            Body.SetMassInertia(inertia * (mass / shapeMass), mass);
        }
        catch (ArgumentException)
        {
            Body.SetMassInertia(JSymmetricMatrix.Identity * mass, mass);
        }
    }

    /// <summary>Friction and bounciness of the first solid collider (Jitter keeps them per body).</summary>
    public void RefreshMaterial()
    {
        foreach (var c in Colliders)
        {
            if (c.TriggerInWorld)
                continue;
            float friction = c.Friction;
            if (!(friction >= 0) || !float.IsFinite(friction))
            {
                Warn($"friction must be 0 or more (got {friction}); using 0.");
                friction = 0;
            }
            float restitution = c.Restitution;
            if (!(restitution >= 0 && restitution <= 1))
            {
                Warn($"restitution must be between 0 and 1 (got {restitution}); clamping.");
                restitution = float.IsNaN(restitution) ? 0 : Math.Clamp(restitution, 0, 1);
            }
            Body.Friction = friction;
            Body.Restitution = restitution;
            return;
        }
    }

    // Damping as a rate per second, like the designers set it, turned into Jitter's loss per step.
    private float DampingPerStep(float rate, string what)
    {
        if (!(rate >= 0) || !float.IsFinite(rate))
        {
            Warn($"{what} must be 0 or more (got {rate}); using 0.");
            return 0;
        }
        float dt = Timing.GameTime.FixedStep;
        return rate * dt / (1 + rate * dt);
    }

    private void Warn(string message) => World.Host.Log.Write($"Physics of '{Object.Path}': {message}");
}
