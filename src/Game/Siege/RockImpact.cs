using HorseSiege.Game.Combat;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>
/// A rock strikes one blow: its probe is switched off at the end of the first frame in which it
/// struck, or in which the rock came down on anything. A rock resting against a wall would
/// otherwise batter it every frame, and one that fell short would roll on into it; as it is,
/// a wall takes one rock's damage for each rock thrown straight at it. Put it after the probe.
/// </summary>
public sealed class RockImpact : Behaviour
{
    public RockExplosionCollision? Probe;
    public bool Spent;

    private bool _landed;

    protected override void OnCreated()
    {
        Probe ??= GetComponent<RockExplosionCollision>();
        ContentWarning.WriteIf(Probe is null, this, "no rock probe; the rock strikes nothing.");
    }

    // The probe, which runs before this in the frame, still strikes what the rock came down on.
    protected override void OnCollisionBegin(Collider other) => _landed = true;

    protected override void OnFrame()
    {
        if (Spent || Probe is null || !(Probe.Collided || _landed))
            return;
        Spent = true;
        Probe.Enabled = false;
    }
}
