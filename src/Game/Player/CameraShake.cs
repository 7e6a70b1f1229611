using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// Shakes the camera for a moment after the follow cameras have placed it (a wall crashing
/// down): a quick tremble that dies away, the same every time.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private float _left;
    private float _length = 1;
    private float _strength;

    /// <summary>True while the camera trembles.</summary>
    public bool Shaking => _left > 0;

    /// <summary>Trembles for <paramref name="seconds"/>, at most <paramref name="strength"/> units off.</summary>
    public void Shake(float seconds, float strength)
    {
        _left = _length = MathF.Max(seconds, 1e-3f);
        _strength = strength;
    }

    protected override void OnLateFrame()
    {
        if (_left <= 0)
            return;
        _left -= Time.Delta;
        float t = _length - _left;
        float fade = MathF.Max(_left, 0) / _length;
        var offset = new Vector3(MathF.Sin(t * 61f), MathF.Sin(t * 47f + 1.3f), 0) * (_strength * fade);
        Transform.Position += Transform.TransformDirection(offset);
    }
}
