using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// Costs the rider health for every second spent down on the ground below the course, a whole
/// point at a time, so the health label keeps showing whole numbers.
/// </summary>
public sealed class GroundDrain : Behaviour
{
    public PlayerHealth? Health;
    public float PerSecond = 10;

    /// <summary>Below this height the mount counts as fallen off the course.</summary>
    public float GroundHeight = 0.4f;

    private float _owed;

    protected override void OnCreated()
    {
        Health ??= GetComponent<PlayerHealth>();
        ContentWarning.WriteIf(Health is null, this, "no rider health; falling off the course costs nothing.");
    }

    protected override void OnFrame()
    {
        // Nothing drains while the game is frozen, nor once the rider is down: the fall is reported once.
        if (Health is null || Time.Delta <= 0 || Health.realHealth <= 0)
            return;
        if (Transform.Position.Y >= GroundHeight)
        {
            _owed = 0;
            return;
        }
        // The small allowance keeps sums like ten steps of 0.1 from falling just short of a whole point.
        _owed += PerSecond * Time.Delta + 1e-5f;
        float whole = MathF.Floor(_owed);
        if (whole < 1)
            return;
        _owed -= whole;
        Health.plyaerTakeDamge(whole);
    }
}
