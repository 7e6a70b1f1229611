/*
 * Decides each frame whether a soldier patrols, chases or attacks, from his distance to the rider
 * and his own health. OnCreated gathers the components and the first patrol point; OnFrame then
 * picks the branch and sets the animator parameters. The navigation agent moves him only on
 * patrol. In a chase it is stopped, and ChaseStride closes the gap while the run animation plays,
 * taking Player from here when it has no target of its own. Subclasses supply the health through
 * OwnHealth and TakeOwnHealth.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// What the two soldier steering components share: patrol the designer's points while the
/// rider is farther than 7 units, chase and face him within 7, attack within 2.5, stop when dead.
/// </summary>
public abstract class SoldierSteering : Behaviour
{
    public Transform? ZombieTransform;
    public float chaseSpeed;
    public CapsuleCollider? ColliderCaps;
    public Transform? Player;
    public Animator? Anim;

    public PlayerHealth? player_Health;
    public bool Victory;
    public string Animation_RUN = "Run";
    public string Animation_ATTACKS = "Attack";
    public string Animation_SPEED = "Speed";
    public string Animation_VICTORY = "Victory";
    public string Animation_Base_Layer = "Base Layer.Stand";
    public NavAgent? navAgent;
    public Transform[] navPoints = Array.Empty<Transform>();
    public int navigationIndex;

    /// <summary>The soldier's own health; alive while above 0.</summary>
    protected abstract float OwnHealth { get; }

    /// <summary>Looks up the soldier's own health component; false when there is none.</summary>
    protected abstract bool TakeOwnHealth();

    protected override void OnCreated()
    {
        ColliderCaps = GetComponent<CapsuleCollider>();
        var horse = Find(ObjectNames.Horse);
        Player = horse?.Transform;
        Anim = GetComponent<Animator>();
        player_Health = horse?.GetComponent<PlayerHealth>();
        bool hasHealth = TakeOwnHealth();
        ZombieTransform = Transform;
        navAgent = GetComponent<NavAgent>();
        // The index is used only behind a length check, here and in Search, so an empty patrol
        // list is never read.
        navigationIndex = Random.Range(0, navPoints.Length);
        if (navPoints.Length > 0)
            navAgent?.SetDestination(navPoints[navigationIndex].Position);
        WarnMissing(horse, hasHealth);
    }

    private void WarnMissing(SceneObject? horse, bool hasHealth)
    {
        // When one of these is missing OnFrame does nothing, so the smaller warnings below would
        // be beside the point.
        if (ContentWarning.WriteIf(horse is null || Anim is null || navAgent is null, this,
                "needs an object \"Horse\", an animator and a navigation agent; this soldier stands still."))
            return;
        ContentWarning.WriteIf(!hasHealth, this, "no health component; the soldier counts as dead.");
        ContentWarning.WriteIf(player_Health is null, this, "the \"Horse\" has no rider health; the soldiers never cheer.");
        ContentWarning.WriteIf(ColliderCaps is null, this, "no capsule collider to switch off at death.");
        ContentWarning.WriteIf(navPoints.Length == 0, this, "no patrol points; the soldier does not patrol.");
    }

    protected override void OnFrame()
    {
        // Search, Chase, Attack and the victory methods use Anim and navAgent without checks and
        // rely on this guard.
        if (ZombieTransform is null || Player is null || navAgent is null || Anim is null)
            return;
        float d = Vector3.Distance(ZombieTransform.Position, Player.Position);
        if (OwnHealth > 0)
        {
            // The limits belong to the nearer branch: at exactly 7 he chases, at exactly 2.5 he
            // attacks.
            if (d > 7)
            {
                Search();
                // Undoes the stop set by a chase or attack, so he takes up his patrol again once
                // the rider is out of range.
                navAgent.IsStopped = false;
            }
            else
            {
                navAgent.IsStopped = true;
                if (d > 2.5f)
                    Chase();
                else
                    Attack();
                // Turning to the rider's full position also tilts him when their heights differ;
                // GroundFooting restores his height afterwards.
                ZombieTransform.LookAt(Player.Position, Rotations.Up);
            }
        }
        if (OwnHealth <= 0 && ColliderCaps is not null)
            ColliderCaps.Enabled = false;
        // The soldiers cheer once the rider has fallen.
        if (player_Health is not null && player_Health.realHealth <= 0)
            EnemyVictory();
        if (Victory)
            StoppAnimationVictory();
    }

    private void Search()
    {
        // Also keeps the modulo below from dividing by zero.
        if (navPoints.Length == 0)
            return;
        if (navAgent!.RemainingDistance <= 0.5f)
        {
            Anim!.SetFloat(Animation_SPEED, 0);
            Anim.SetBool(Animation_ATTACKS, false);
            Anim.SetBool(Animation_RUN, false);
            // Wraps to the first point after the last: with 3 points, index 2 gives 3 % 3 = 0.
            navigationIndex = (navigationIndex + 1) % navPoints.Length;
            navAgent.SetDestination(navPoints[navigationIndex].Position);
        }
        else
        {
            Anim!.SetFloat(Animation_SPEED, 1);
            Anim.SetBool(Animation_ATTACKS, false);
            Anim.SetBool(Animation_RUN, false);
        }
    }

    private void Chase()
    {
        Anim!.SetBool(Animation_RUN, true);
        Anim.SetFloat(Animation_SPEED, chaseSpeed);
        Anim.SetBool(Animation_ATTACKS, false);
    }

    /// <summary>
    /// Run and speed keep the values the chase gave them.
    /// </summary>
    private void Attack() => Anim!.SetBool(Animation_ATTACKS, true);

    private void EnemyVictory()
    {
        Anim!.SetBool(Animation_VICTORY, true);
        Victory = true;
    }

    /// <summary>
    /// Runs after EnemyVictory in the same frame, so while the stand state plays the parameter ends
    /// the frame false even though EnemyVictory has just set it.
    /// </summary>
    private void StoppAnimationVictory()
    {
        if (Anim!.GetCurrentState(0).IsName(Animation_Base_Layer))
            Anim.SetBool(Animation_VICTORY, false);
    }
}
