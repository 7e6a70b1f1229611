/*
 * Supplies the shared soldier steering with a Roman's health and adds a knock-back on touching a
 * collider with the pistol tag.
 */
using System.Numerics;
using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Game.Combat;

/// <summary>Steers a Roman soldier; a "Pistol" touch knocks it 50 units back.</summary>
public sealed class Rome : SoldierSteering
{
    public RomeHealth? Rome_Health;

    /// <summary>
    /// A missing component reads as 0, which the base class treats as dead.
    /// </summary>
    protected override float OwnHealth => Rome_Health?.realHealth ?? 0;

    protected override bool TakeOwnHealth() => (Rome_Health = GetComponent<RomeHealth>()) is not null;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag != TargetName.Pistol_TAG)
            return;
        Transform.Translate(new Vector3(0, 0, -50));
        Log.Write("Is face Now1");
    }
}
