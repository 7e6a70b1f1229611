/*
 * Polls the siege camera each frame; its switch from off to on starts a countdown that drives the
 * panel's alpha.
 */
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>A screen-wide flash whenever the view switches to the siege camera, fading out.</summary>
public sealed class ViewFlash : Behaviour
{
    public SmoothFollow? SiegeCamera;
    public Panel? Flash;
    public float Seconds = 0.6f;
    private bool _wasOn;
    private float _left;

    protected override void OnStart()
    {
        if (Flash is not null)
            Flash.Enabled = false;
    }

    protected override void OnFrame()
    {
        bool on = SiegeCamera is { Enabled: true };
        // A camera already on at the first frame flashes too, since _wasOn starts false.
        if (on && !_wasOn)
            _left = Seconds;
        _wasOn = on;
        if (Flash is null)
            return;
        if (_left <= 0)
        {
            Flash.Enabled = false;
            return;
        }
        _left -= Time.RealDelta;
        Flash.Enabled = true;
        // With 0.3 of 0.6 seconds left, alpha is 0.425; the clamp covers a last step below zero.
        Flash.Color = Flash.Color with { A = Math.Clamp(_left / Seconds, 0f, 1f) * 0.85f };
    }
}
