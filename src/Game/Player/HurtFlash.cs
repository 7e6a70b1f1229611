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
    public PlayerHealth? Health;
    public Panel? Flash;
    public AudioSource? Source;
    public AudioClip? Sound;
    public float Seconds = 0.35f;
    private float _last = float.NaN;
    private float _left;
    private double _lastSound = double.NegativeInfinity;

    protected override void OnStart()
    {
        if (Flash is not null)
            Flash.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Health is null)
            return;
        float now = Health.realHealth;
        if (now < _last)
        {
            _left = Seconds;
            // One thud per blow, not one per frame of contact.
            if (Sound is not null && Time.RealSeconds - _lastSound > 0.25)
            {
                Source?.PlayOneShot(Sound, 0.8f);
                _lastSound = Time.RealSeconds;
            }
        }
        _last = now;
        if (Flash is null)
            return;
        _left -= Time.RealDelta;
        Flash.Enabled = _left > 0;
        if (_left > 0)
            Flash.Color = Flash.Color with { A = 0.35f * _left / Seconds };
    }
}
