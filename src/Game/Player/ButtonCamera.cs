using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>The level's two on-screen control sets, shown and hidden as groups.</summary>
public sealed class ButtonCamera : Behaviour
{
    [ThreadStatic]
    public static ButtonCamera? Instance;

    public SceneObject? joygameobj;
    public SceneObject? ButtonFire;
    public SceneObject? MoveObj;
    public SceneObject? runHorse;
    public SceneObject? JumpHorse;
    public SceneObject? attackhorse;
    public SceneObject? anim1;
    public SceneObject? anim2;

    protected override void OnCreated()
    {
        Singleton.Register(ref Instance, this);
    }

    /// <summary>Hides the horse controls.</summary>
    public void buttonHorse() => SetHorseControls(false);

    /// <summary>Shows the horse controls.</summary>
    public void buttonHorseTRUE() => SetHorseControls(true);

    /// <summary>Hides the catapult controls.</summary>
    public void CatabultButtonTRUE()
    {
        ButtonFire?.SetActive(false);
        joygameobj?.SetActive(false);
    }

    /// <summary>Shows the catapult controls.</summary>
    public void CatabultButton()
    {
        ButtonFire?.SetActive(true);
        joygameobj?.SetActive(true);
    }

    private void SetHorseControls(bool on)
    {
        MoveObj?.SetActive(on);
        runHorse?.SetActive(on);
        JumpHorse?.SetActive(on);
        attackhorse?.SetActive(on);
        anim1?.SetActive(on);
        anim2?.SetActive(on);
    }
}
