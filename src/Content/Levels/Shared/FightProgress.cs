namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// Watches a fight for progress in game time: a kill, damage dealt, or ground gained toward the
/// goal. A fight with none of these for <see cref="StallSeconds"/> is stalled, and the pilot
/// should try another approach.
/// </summary>
internal sealed class FightProgress
{
    /// <summary>Game seconds without progress after which a fight counts as stalled.</summary>
    public const float StallSeconds = 6;

    /// <summary>Units nearer the goal than ever before that count as ground gained.</summary>
    public const float Gain = 1;

    private double _since = double.NaN;
    private int _alive;
    private float _health;
    private object? _goal;
    private float _best;

    /// <summary>
    /// Takes one frame's look at the fight: how many soldiers live and their health in all,
    /// what the pilot makes for and how far it is.
    /// </summary>
    public void Observe(double now, int alive, float soldierHealth, object? goal, float distance)
    {
        if (double.IsNaN(_since))
        {
            Restart(now);
            _alive = alive;
            _health = soldierHealth;
        }
        bool progress = alive < _alive || soldierHealth < _health - 0.01f;
        _alive = alive;
        _health = soldierHealth;
        if (!ReferenceEquals(goal, _goal))
        {
            // A new goal is no progress by itself: its distance is where gains count from.
            _goal = goal;
            _best = distance;
        }
        else if (distance < _best - Gain)
        {
            _best = distance;
            progress = true;
        }
        if (progress)
            _since = now;
    }

    /// <summary>Whether the fight has gone <see cref="StallSeconds"/> without progress.</summary>
    public bool Stalled(double now) => now - _since >= StallSeconds;

    /// <summary>Starts the watch afresh, as after a change of approach: gains count from the next look.</summary>
    public void Restart(double now)
    {
        _since = now;
        _goal = null;
    }
}
