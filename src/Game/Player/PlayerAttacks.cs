using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>The I key drives the rider's attack animation.</summary>
public sealed class PlayerAttacks : Behaviour
{
    /// <summary>The input's name for the attack key (the desktop maps a keyboard key and gamepad buttons to it).</summary>
    public const string AttackKey = "i";

    public string Animation_ATTACKS = "Attack";
    public Animator? Anim;

    protected override void OnCreated()
    {
        Anim = GetComponent<Animator>();
        ContentWarning.WriteIf(Anim is null, this, "no animator; the attack key does nothing.");
    }

    protected override void OnFrame()
    {
        if (Anim is null)
            return;
        if (Input.GetKeyDown(AttackKey))
            Anim.SetBool(Animation_ATTACKS, true);
        if (Input.GetKeyUp(AttackKey))
            Anim.SetBool(Animation_ATTACKS, false);
    }
}
