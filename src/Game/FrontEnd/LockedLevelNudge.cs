using System.Numerics;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Answers a press on a locked level: the level's button shakes from side to side for a moment
/// and a dull knock sounds. It sits on a plain control under the level button, which a locked
/// (not interactable) button lets presses through to; an unlocked one takes them itself.
/// </summary>
public sealed class LockedLevelNudge : Behaviour
{
    public UiElement? Target;
    public AudioSource? Source;
    public AudioClip? Sound;
    public float Seconds = 0.4f;
    public float Amplitude = 14;
    public float ShakesPerSecond = 18;

    private Vector2 _home;
    private float _left;

    /// <summary>True while the button shakes.</summary>
    public bool Shaking => _left > 0;

    /// <summary>Bound to the catcher's click.</summary>
    public void Nudge()
    {
        if (Target is null)
            return;
        if (!Shaking)
            _home = Target.AnchoredPosition;
        _left = Seconds;
        if (Sound is not null)
            Source?.PlayOneShot(Sound);
    }

    protected override void OnFrame()
    {
        if (!Shaking || Target is null)
            return;
        // Real time: the shake answers the press even if game time stood still.
        _left = MathF.Max(0, _left - Time.RealDelta);
        float done = 1 - _left / Seconds;
        float offset = _left > 0 ? MathF.Sin(done * Seconds * ShakesPerSecond * MathF.Tau) * Amplitude * (1 - done) : 0;
        Target.AnchoredPosition = _home + new Vector2(offset, 0);
    }
}
