using HorseSiege.Game.Controls;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// Tells a rider who has fallen off the runner course how to get back: while the mount is down
/// on the ground below the pallets a card says to jump, naming the key the player chose for it
/// (riding on does nothing down there: the pallets' sides are sheer). It goes once he is back up,
/// and never shows over a rider who has fallen for good.
/// </summary>
public sealed class FallHint : Behaviour
{
    public HorseController? Mount;
    public PlayerHealth? Health;

    /// <summary>The card shown while the rider is down.</summary>
    public SceneObject? Card;

    /// <summary>The card's line naming the key.</summary>
    public Text? Label;

    /// <summary>Below this height the mount counts as fallen off the course.</summary>
    public float GroundHeight = 0.4f;

    /// <summary>Seconds down before the card shows, so a brush with the ground does not flash it.</summary>
    public float ShowAfter = 0.3f;

    private float _down;
    private int _bindingsShown = -1;
    private bool _warnedNoMount;

    protected override void OnStart() => Card?.SetActive(false);

    protected override void OnFrame()
    {
        if (Mount is null || Mount.IsRemoved || Card is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoMount, this, "no mount or card; a fall goes untold.");
            return;
        }
        bool down = Mount.Transform.Position.Y < GroundHeight && Health is not { realHealth: <= 0 };
        _down = down ? _down + Time.Delta : 0;
        bool show = _down >= ShowAfter;
        if (show && Label is not null)
        {
            var bindings = ControlBindings.Of(Host);
            if (bindings.Version != _bindingsShown)
            {
                _bindingsShown = bindings.Version;
                Label.Value = $"Press JUMP ({bindings.Cap(ControlAction.Jump)}) to climb back onto a pallet";
            }
        }
        if (Card.ActiveSelf != show)
            Card.SetActive(show);
    }
}
