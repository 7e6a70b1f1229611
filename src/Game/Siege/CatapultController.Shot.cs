using HorseSiege.Platform.Physics;

namespace HorseSiege.Game.Siege;

public sealed partial class CatapultController
{
    /// <summary>A press of the fire button: loads in the idle state, arms once loaded.</summary>
    public void updateWeaponAttack()
    {
        if (_animator is null)
            return;
        if (_currentBaseState.FullPathHash == idleState)
        {
            launchTrigger?.Owner.SetActive(false);
            _animator.SetBool("Load", true);
            if (projectile is null || projectileSocket is null)
            {
                Log.Write($"Catapult '{Owner.Path}' has no {(projectile is null ? "projectile template" : "projectile socket")}; nothing loaded.");
                return;
            }
            var rock = Instantiate(projectile, projectileSocket.Position, Transform.Rotation);
            _go = rock.Transform;
            _go.SetParent(projectileSocket);
            if (rock.GetComponent<RigidBody>() is { } body)
                body.IsKinematic = true;
            AssignLaunchVector();
            if (rock.GetComponent<Projectile>() is { } shot)
                shot.launchVector = _launchVector;
        }
        else if (_animator.GetBool("Load"))
        {
            _animator.SetBool("Fire", true);
        }
    }

    /// <summary>Release of the fire button: lets the shot go while the fire state plays.</summary>
    public void ArratckCatapultReleased()
    {
        if (_animator is null || _currentBaseState.FullPathHash != fireState)
            return;
        _animator.SetBool("Load", false);
        _animator.SetBool("Fire", false);
        launchTrigger?.Owner.SetActive(true);
    }

    /// <summary>A press that may be bound by content: loads or arms when standing still.</summary>
    public void ArratckCatapultPressed()
    {
        if (_isStationary)
            updateWeaponAttack();
    }
}
