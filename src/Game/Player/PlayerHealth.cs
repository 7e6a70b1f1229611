/*
 * Keeps the rider's health and turns its changes into animator flags, screen values and a death
 * report. Damage lowers realHealth, redraws the bar and label while the rider lives, and calls the
 * gameplay manager once nothing is left; pickups raise it through the trigger. OnFrame holds the
 * value within 0 to 100 and sets or clears the animator flags. The animator, slider and text
 * looked up in OnCreated may each be absent, and the parts that use them are then skipped.
 */
using System.Globalization;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// The rider's health, on the mount "Horse" (tagged "Animal"): the health bar and label, the
/// dying and victory animations, lethal hits reported to the gameplay manager, health pickups.
/// </summary>
public sealed class PlayerHealth : Behaviour
{
    /// <summary>
    /// Thread-static, so each thread has its own value and reads null until a rider registers on
    /// that thread.
    /// </summary>
    [ThreadStatic]
    public static PlayerHealth? Instance;

    public float realHealth;
    public bool PlayerDead;
    public bool PlayerBeHit;
    public Animator? Anim;
    public HorseController? AnimalHorse;
    public Transform? horseransform;
    public bool Victory;
    public string ANIMATION_Dead_HORSE = "Dead";
    public string ANIMATION_ATTACK = "Attack";
    public string ANIMATION_Victory = "Victory";
    public string Base_BE_Layer_VICTORY = "Base Layer.Victory";
    public string Base_BE_Layer_DYING = "Base Layer.Dying";
    public Text? HealthText;
    public Slider? HealthSlider;

    private bool _warnedNoManager;

    protected override void OnCreated()
    {
        Anim = GetComponent<Animator>();
        HealthSlider = Find(ObjectNames.HealthBar)?.GetComponent<Slider>();
        HealthText = Find(ObjectNames.HealthText)?.GetComponent<Text>();
        // Must follow the slider and text lookups, since it writes only to those already found.
        ShowHealth();
        horseransform = FindWithTag(TargetName.Animal_Horses_TAG)?.Transform;
        Singleton.Register(ref Instance, this);
        ContentWarning.WriteIf(Anim is null, this, "no animator; the dying and victory animations do not play.");
        ContentWarning.WriteIf(HealthSlider is null, this, "no slider on an object \"Health foreground\"; the health bar is not shown.");
        ContentWarning.WriteIf(HealthText is null, this, "no text on an object \"HealthText\"; the health label is not shown.");
    }

    protected override void OnFrame()
    {
        if (realHealth <= 0)
        {
            realHealth = 0;
            PlayerDead = true;
            Anim?.SetBool(ANIMATION_Dead_HORSE, true);
            Anim?.SetBool(ANIMATION_ATTACK, false);
        }
        // Runs after the flag is set above: at zero health the flag goes up every frame and comes
        // down again in the same frame once the dying state plays, so it does not stay set during
        // that state.
        if (PlayerDead && Anim is not null && Anim.GetCurrentState(0).IsName(Base_BE_Layer_DYING))
            Anim.SetBool(ANIMATION_Dead_HORSE, false);
        if (realHealth > 100)
            realHealth = 100;
        // Victory itself stays true; only the animator's flag is cleared once its state is
        // playing.
        if (Victory && Anim is not null && Anim.GetCurrentState(0).IsName(Base_BE_Layer_VICTORY))
            Anim.SetBool(ANIMATION_Victory, false);
    }

    /// <summary>Deals damage to the rider; a negative amount heals.</summary>
    public void plyaerTakeDamge(float Amount)
    {
        // A NaN would stick: neither dead nor alive, and never clamped again.
        if (float.IsNaN(Amount))
        {
            ContentWarning.Write(this, "damage NaN ignored.");
            return;
        }
        // Only the lower limit is applied here. Healing may lift the value past 100, as 95 with an
        // amount of -20 gives 115, until OnFrame cuts it back.
        realHealth -= Amount;
        if (realHealth <= 0)
        {
            realHealth = 0;
            ReportDeath();
        }
        if (realHealth > 0)
        {
            ShowHealth();
            PlayerBeHit = true;
        }
    }

    private void ReportDeath()
    {
        // Without a live manager the death only leaves a warning, written once.
        if (LiveSingletons.Of(GamePlayManger.Instance) is { } manager)
        {
            manager.HorsesDied();
            return;
        }
        ContentWarning.WriteOnce(ref _warnedNoManager, this, "no gameplay manager in this level; the rider's death is not reported.");
    }

    // Invoked by name from animation events placed by content.
    private void VICTORY()
    {
        Anim?.SetBool(ANIMATION_Victory, true);
        Victory = true;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag != ContentTags.HealthPickup)
            return;
        // Adds 10 to 20 points; destroying the pickup's object then uses it up.
        realHealth += Random.Range(10, 20);
        Destroy(other.Owner);
    }

    private void ShowHealth()
    {
        if (HealthText is not null)
            HealthText.Write(realHealth, CultureInfo.CurrentCulture);
        if (HealthSlider is not null)
            HealthSlider.Value = realHealth;
    }
}
