using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>Costs the rider health for every second spent down on the ground below the course.</summary>
public sealed class GroundDrain : Behaviour
{
    public PlayerHealth? health;
    public float perSecond = 10;

    /// <summary>Below this height the mount counts as fallen off the course.</summary>
    public float groundHeight = 0.4f;

    protected override void OnCreated()
    {
        health ??= GetComponent<PlayerHealth>();
        ContentWarning.WriteIf(health is null, this, "no rider health; falling off the course costs nothing.");
    }

    protected override void OnFrame()
    {
        // Nothing drains while the game is frozen, nor once the rider is down: the fall is reported once.
        if (health is null || Time.Delta <= 0 || health.realHealth <= 0)
            return;
        if (Transform.Position.Y < groundHeight)
            health.plyaerTakeDamge(perSecond * Time.Delta);
    }
}
