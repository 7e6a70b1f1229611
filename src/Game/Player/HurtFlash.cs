using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// Lets the player feel a blow: whenever the rider's health drops, a thud plays and the screen
/// edges flash red for a moment (soldiers' weapons make no spark of their own).
/// </summary>
public sealed class HurtFlash : Behaviour
{
    public PlayerHealth? health;
    public Panel? flash;
    public AudioSource? source;
    public AudioClip? sound;
    public float seconds = 0.35f;
    private float _last = float.NaN;
    private float _left;
    private double _lastSound = double.NegativeInfinity;

    protected override void OnStart()
    {
        if (flash is not null)
            flash.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (health is null)
            return;
        float now = health.realHealth;
        if (now < _last)
        {
            _left = seconds;
            // One thud per blow, not one per frame of contact.
            if (sound is not null && Time.RealSeconds - _lastSound > 0.25)
            {
                source?.PlayOneShot(sound, 0.8f);
                _lastSound = Time.RealSeconds;
            }
        }
        _last = now;
        if (flash is null)
            return;
        _left -= Time.RealDelta;
        flash.Enabled = _left > 0;
        if (_left > 0)
            flash.Color = flash.Color with { A = 0.35f * _left / seconds };
    }
}
