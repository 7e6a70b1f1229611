using System.Collections;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Combat;

/// <summary>Removes an effect object two seconds of real time after its first frame.</summary>
public sealed class EffectDied : Behaviour
{
    public float timer = 2;

    protected override void OnStart() => StartSequence(DisbaleParticleEffect());

    private IEnumerator DisbaleParticleEffect()
    {
        yield return new WaitRealSeconds(timer);
        Destroy(Owner);
    }
}
