using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Switches weapon probes on and off; the attack clips call <see cref="WeaponActive"/> by name
/// so that a weapon strikes only during the blow.
/// </summary>
public sealed class WeaponSwitch : Behaviour
{
    public Behaviour[] Probes = Array.Empty<Behaviour>();

    protected override void OnCreated() => WeaponActive(false);

    public void WeaponActive(bool on)
    {
        foreach (var probe in Probes)
            probe.Enabled = on;
    }
}
