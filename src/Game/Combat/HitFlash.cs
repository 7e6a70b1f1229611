using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Shows that a blow landed: whenever the soldier's health drops, his body flashes toward white
/// and fades back over a moment. The parts are gathered once, so a hit costs no allocation.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public SoldierHealth? Health;

    /// <summary>The object whose meshes flash (the soldier's model).</summary>
    public SceneObject? Body;

    public Color FlashColor = new(1f, 1f, 0.92f);
    public float Seconds = 0.14f;

    private MeshRenderer[] _parts = Array.Empty<MeshRenderer>();
    private Color[] _colors = Array.Empty<Color>();
    private float _last = float.NaN;
    private float _left;

    /// <summary>True while the body shows the flash.</summary>
    public bool Flashing => _left > 0;

    protected override void OnStart()
    {
        _parts = (Body ?? Owner).GetComponentsInChildren<MeshRenderer>().ToArray();
        _colors = new Color[_parts.Length];
        for (int i = 0; i < _parts.Length; i++)
            _colors[i] = _parts[i].Color;
    }

    protected override void OnFrame()
    {
        if (Health is null)
            return;
        float now = Health.realHealth;
        bool struck = now < _last;
        _last = now;
        if (struck)
            _left = Seconds;
        else if (_left <= 0)
            return;
        _left -= Time.Delta;
        float t = Math.Clamp(_left / Seconds, 0f, 1f);
        for (int i = 0; i < _parts.Length; i++)
            _parts[i].Color = Color.Lerp(_colors[i], FlashColor with { A = _colors[i].A }, 0.8f * t);
    }
}
