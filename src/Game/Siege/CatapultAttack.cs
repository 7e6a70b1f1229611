/*
 * Passes presses and releases of the fire button to the catapult's controller, both looked up by
 * name at creation; the controller's animation state decides what each one does.
 */
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>The fire button "ButtonFire": press loads or arms the catapult, release lets go.</summary>
public sealed class CatapultAttack : Behaviour
{
    [ThreadStatic]
    public static CatapultAttack? Instance;

    public CatapultController? AttackCat;
    public Button? AttackButton;

    protected override void OnCreated()
    {
        AttackCat = Find(ObjectNames.Catapult)?.GetComponent<CatapultController>();
        AttackButton = Find(ObjectNames.ButtonFire)?.GetComponent<Button>();
        Singleton.Register(ref Instance, this);
    }

    protected override void OnPointerDown()
    {
        // Stationary means a throttle strictly within ±0.05 at the controller's last physics step;
        // a press on the move does nothing.
        if (Owner.Name == ObjectNames.ButtonFire && AttackCat is { _isStationary: true })
            AttackCat.updateWeaponAttack();
    }

    protected override void OnPointerUp()
    {
        // Needs no standstill check: the controller itself ignores a release outside its fire
        // state.
        if (Owner.Name == ObjectNames.ButtonFire)
            AttackCat?.ArratckCatapultReleased();
    }

    /// <summary>Makes the fire button usable and shows it.</summary>
    public void captapultaButton()
    {
        if (AttackButton is null)
            return;
        AttackButton.Interactable = true;
        AttackButton.Owner.SetActive(true);
    }
}
