using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Removes an effect object two seconds of real time after its first frame. Effects come and go
/// on every hit, so the wait and the step are kept and reused: starting the removal allocates
/// nothing once an effect object is reused from its pool.
/// </summary>
public sealed class EffectDied : Behaviour
{
    public float timer = 2;

    private readonly Action _disbale;
    private WaitRealSeconds _wait;

    public EffectDied()
    {
        _disbale = DisbaleParticleEffect;
        _wait = new WaitRealSeconds(timer);
    }

    protected override void OnStart()
    {
        if (_wait.Seconds != timer)
            _wait = new WaitRealSeconds(timer);
        StartSequence(_wait, _disbale);
    }

    private void DisbaleParticleEffect() => Destroy(Owner);
}
