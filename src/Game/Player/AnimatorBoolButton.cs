using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>An on-screen control that holds an animator bool while it is pressed (the attack button).</summary>
public sealed class AnimatorBoolButton : Behaviour
{
    public Animator? target;
    public string parameter = "Attack";

    protected override void OnPointerDown() => target?.SetBool(parameter, true);

    protected override void OnPointerUp() => target?.SetBool(parameter, false);
}
