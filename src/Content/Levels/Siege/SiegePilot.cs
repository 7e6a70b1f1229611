using System.Numerics;
using HorseSiege.Content.Autoplay;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Siege;

/// <summary>
/// Plays a siege level: fights on horseback while the horse controls show; once the catapult's
/// fire button shows, turns the siege stick toward the wall, presses fire to load, presses again
/// to arm, and lets go while the arm is drawn back. A control covered by a card is not pressed
/// until it can be.
/// </summary>
internal sealed class SiegePilot : LevelPilot
{
    private enum SiegeStep { Aim, Load, AwaitLoaded, Arm, AwaitFire, Release, AwaitLanding }

    private readonly HorseFighter _fighter;
    private SiegeStep _siegeStep;
    private int _siegeWait;

    public SiegePilot(float lowHealth) => _fighter = new HorseFighter(Hands, Ride) { LowHealth = lowHealth };

    protected override void Play(GameHost host, SceneObject horse)
    {
        if (host.Find(ObjectNames.ButtonFire) is { } fire)
        {
            Ride(host, horse, Vector3.Zero);
            _fighter.Attack(host, false);
            Siege(host, fire);
            return;
        }
        // Back on horseback (the wall fell): nothing of the catapult's stays held, and the next siege starts from the aim.
        Hands.LetGoOfPointer(host);
        Next(SiegeStep.Aim, 0);
        _fighter.Fight(host, horse);
    }

    private void Siege(GameHost host, SceneObject fire)
    {
        var catapult = host.Find(ObjectNames.Catapult);
        var animator = catapult?.GetComponent<Animator>();
        var wall = NearestWall(host, catapult?.Transform.Position ?? Vector3.Zero);
        if (catapult is null || animator is null || wall is null)
            return;
        if (_siegeWait > 0)
        {
            _siegeWait--;
            return;
        }
        int state = animator.GetCurrentState(0).FullPathHash;
        switch (_siegeStep)
        {
            case SiegeStep.Aim:
                if (AimAt(host, catapult, wall))
                    Next(SiegeStep.Load, 10);
                break;
            case SiegeStep.Load:
                if (state == CatapultController.idleState && Press(host, fire))
                    Next(SiegeStep.AwaitLoaded, 3);
                break;
            case SiegeStep.AwaitLoaded:
                Release(host, fire);
                if (state == CatapultController.LoadState)
                    Next(SiegeStep.Arm, 20);
                break;
            case SiegeStep.Arm:
                if (Press(host, fire))
                    Next(SiegeStep.AwaitFire, 0);
                break;
            case SiegeStep.AwaitFire:
                if (state == CatapultController.fireState)
                    Next(SiegeStep.Release, 25);
                break;
            case SiegeStep.Release:
                Release(host, fire);
                Next(SiegeStep.AwaitLanding, 240);
                break;
            case SiegeStep.AwaitLanding:
                Next(SiegeStep.Aim, 0);
                break;
        }
    }

    private void Next(SiegeStep step, int waitFrames)
    {
        _siegeStep = step;
        _siegeWait = waitFrames;
    }

    /// <summary>Pushes the siege stick so the catapult faces the wall; true once it does.</summary>
    private bool AimAt(GameHost host, SceneObject catapult, SceneObject wall)
    {
        if (host.Find(ObjectNames.CatapultStick) is not { } stickObject || stickObject.GetComponent<VirtualJoystick>() is not { } stick)
            return true;
        if (!Overlays.Reachable(host, stickObject))
            return false;
        var to = wall.Transform.Position - catapult.Transform.Position;
        float heading = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        if (stick.IsDragged && Vector3.Dot(Vector3.Normalize(new Vector3(to.X, 0, to.Z)), catapult.Transform.Forward) > 0.9995f)
        {
            Hands.ReleaseStick(stick);
            return true;
        }
        // The catapult turns to the stick angle less 45°: ask for the heading plus 45°.
        float angle = (heading + 45f) * MathF.PI / 180f;
        Hands.Stick(stick, new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
        return false;
    }

    private bool Press(GameHost host, SceneObject button)
    {
        // Hidden on-screen controls (a keyboard player's setting) are worked with their key.
        if (button.GetComponent<UiElement>() is { IsVisible: true, IsConcealed: true })
        {
            if (FireKey(host) is not { } key || !Overlays.Reachable(host, button) || host.Interface.ShortcutTarget(key)?.Owner != button)
                return false;
            Hands.Key(host, key, true);
            return true;
        }
        if (!Overlays.Reachable(host, button) || !host.Interface.TryGetCenter(button, out var centre))
            return false;
        Hands.PointerDown(host, centre);
        return true;
    }

    private void Release(GameHost host, SceneObject button)
    {
        if (FireKey(host) is { } key)
            Hands.Key(host, key, false);
        if (!Hands.PointerHeld || !host.Interface.TryGetCenter(button, out var centre))
            return;
        Hands.PointerUp(host, centre);
    }

    // The key the program bound to the fire button, as the interface knows it.
    private static string? FireKey(GameHost host) => host.Interface.ShortcutKeyOf(ObjectNames.ButtonFire);

    private static SceneObject? NearestWall(GameHost host, Vector3 from)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDead || o.GetComponent<wallexplosion>() is not { realHealth: > 0 })
                continue;
            float d = Vector3.DistanceSquared(o.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }
        return best;
    }
}
