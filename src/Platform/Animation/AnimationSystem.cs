using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Animation;

/// <summary>
/// Advances every enabled animator and legacy animation once per frame, after the frame hooks,
/// in game time (nothing moves while the game is paused).
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimationDriver?> _drivers = new();
    private bool _advancing;
    private bool _hasGaps;

    internal AnimationSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>Animators and legacy animations that are advanced each frame.</summary>
    internal int DriverCount => _drivers.Count;

    /// <summary>Keeps room for <paramref name="drivers"/> more than are advanced now, switched on later.</summary>
    internal void Reserve(int drivers) => _drivers.EnsureCapacity(_drivers.Count + drivers);

    internal void Add(IAnimationDriver driver)
    {
        if (!_drivers.Contains(driver))
            _drivers.Add(driver);
    }

    internal void Remove(IAnimationDriver driver)
    {
        int i = _drivers.IndexOf(driver);
        if (i < 0)
            return;
        // Events run game code mid-loop; a driver switched off then leaves a gap, closed afterwards.
        if (_advancing)
        {
            _drivers[i] = null;
            _hasGaps = true;
        }
        else
        {
            _drivers.RemoveAt(i);
        }
    }

    internal void Advance(float dt)
    {
        if (dt <= 0 || _drivers.Count == 0)
            return;
        _advancing = true;
        try
        {
            int count = _drivers.Count;
            for (int i = 0; i < count; i++)
                _drivers[i]?.Tick(dt);
        }
        finally
        {
            _advancing = false;
            if (_hasGaps)
            {
                _hasGaps = false;
                _drivers.RemoveAll(static d => d is null);
            }
        }
    }
}
