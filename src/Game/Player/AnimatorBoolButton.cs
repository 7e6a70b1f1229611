using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>An on-screen control that holds an animator bool while it is pressed (the attack button).</summary>
public sealed class AnimatorBoolButton : Behaviour
{
    public Animator? Target;
    public string Parameter = "Attack";

    protected override void OnPointerDown() => Target?.SetBool(Parameter, true);

    protected override void OnPointerUp() => Target?.SetBool(Parameter, false);
}
