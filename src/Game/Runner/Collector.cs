using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>A trigger volume that switches off every pallet, ball and coin passing into it.</summary>
public sealed class Collector : Behaviour
{
    protected override void OnTriggerBegin(Collider other)
    {
        string tag = other.Tag;
        if (tag == TargetName.PALLET_TAG || tag == TargetName.Balls_TAG || tag == TargetName.Coins_TAG)
            other.Owner.SetActive(false);
    }
}
