using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Shows that a blow landed: whenever the soldier's health drops, his body flashes toward white
/// and fades back over a moment, brighter and longer the heavier the blow (a blow of
/// <see cref="FullBlow"/> or more flashes fully for <see cref="Seconds"/>). The parts are
/// gathered once, so a hit costs no allocation.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public SoldierHealth? Health;

    /// <summary>The object whose meshes flash (the soldier's model).</summary>
    public SceneObject? Body;

    public Color FlashColor = new(1f, 1f, 0.92f);
    public float Seconds = 0.22f;

    /// <summary>Damage in one frame that gives the fullest, longest flash; a lighter blow gives less.</summary>
    public float FullBlow = 14;

    /// <summary>The share of the fullest flash that even the lightest blow gives.</summary>
    public float LeastFlash = 0.35f;

    private MeshRenderer[] _parts = Array.Empty<MeshRenderer>();
    private Color[] _colors = Array.Empty<Color>();
    private float _last = float.NaN;
    private float _left;
    private float _length = 1;
    private float _strength;

    /// <summary>True while the body shows the flash.</summary>
    public bool Flashing => _left > 0;

    /// <summary>How strong the flash now showing is, from <see cref="LeastFlash"/> to 1 (0 when none shows).</summary>
    public float Strength => Flashing ? _strength : 0;

    protected override void OnStart()
    {
        _parts = (Body ?? Owner).GetComponentsInChildren<MeshRenderer>().ToArray();
        _colors = new Color[_parts.Length];
        for (int i = 0; i < _parts.Length; i++)
            _colors[i] = _parts[i].Color;
    }

    // A blow landing on a flash still showing never makes it weaker.
    private void Strike(float blow)
    {
        float strength = Math.Clamp(FullBlow > 0 ? blow / FullBlow : 1, LeastFlash, 1f);
        if (Flashing && strength < _strength * Math.Clamp(_left / _length, 0f, 1f))
            return;
        _strength = strength;
        _length = Seconds * (0.5f + 0.5f * strength);
        _left = _length;
    }

    protected override void OnFrame()
    {
        if (Health is null)
            return;
        float now = Health.realHealth;
        float blow = _last - now;
        _last = now;
        if (blow > 0)
            Strike(blow);
        else if (_left <= 0)
            return;
        _left -= Time.Delta;
        float t = Math.Clamp(_left / _length, 0f, 1f);
        for (int i = 0; i < _parts.Length; i++)
            _parts[i].Color = Color.Lerp(_colors[i], FlashColor with { A = _colors[i].A }, 0.85f * _strength * t);
    }
}
