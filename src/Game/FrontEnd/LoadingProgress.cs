using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>Fills the loading overlay's bar over its three seconds of real time.</summary>
public sealed class LoadingProgress : Behaviour
{
    /// <summary>Seconds of real time the bar takes to fill.</summary>
    public float seconds = 3;

    /// <summary>The bar; the slider on the same object when not set.</summary>
    public Slider? bar;
    private double _shownAt;

    protected override void OnCreated() => bar ??= GetComponent<Slider>();

    protected override void OnEnabled()
    {
        _shownAt = Time.RealSeconds;
        if (bar is not null)
            bar.Value = bar.MinValue;
    }

    protected override void OnFrame()
    {
        if (bar is null || seconds <= 0)
            return;
        float t = (float)((Time.RealSeconds - _shownAt) / seconds);
        bar.Value = bar.MinValue + (bar.MaxValue - bar.MinValue) * Math.Clamp(t, 0f, 1f);
    }
}
