/*
 * Starts a countdown when the siege camera goes from off to on, then fades the panel as it runs
 * out.
 */
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>A screen-wide flash whenever the view switches to the siege camera, fading out.</summary>
public sealed class ViewFlash : Behaviour
{
    public SmoothFollow? siegeCamera;
    public Panel? flash;
    public float seconds = 0.6f;
    private bool _wasOn;
    private float _left;

    protected override void OnStart()
    {
        if (flash is not null)
            flash.Enabled = false;
    }

    protected override void OnFrame()
    {
        bool on = siegeCamera is { Enabled: true };
        // Only the change from off to on restarts the flash; a camera left on lets it fade.
        if (on && !_wasOn)
            _left = seconds;
        _wasOn = on;
        if (flash is null)
            return;
        if (_left <= 0)
        {
            flash.Enabled = false;
            return;
        }
        _left -= Time.RealDelta;
        flash.Enabled = true;
        // With 0.3 of 0.6 seconds left, alpha is 0.5 × 0.85 = 0.425.
        flash.Color = flash.Color with { A = Math.Clamp(_left / seconds, 0f, 1f) * 0.85f };
    }
}
