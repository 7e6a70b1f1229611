using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>A coin on the course: the mount riding through it takes it (it sparkles and goes).</summary>
public sealed class CoinPickup : Behaviour
{
    public ObjectTemplate? Effect;

    private bool _warnedNoEffect;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag == TargetName.Animal_Horses_TAG)
            TakeOff.WithEffect(this, Effect, 0, ref _warnedNoEffect);
    }
}
