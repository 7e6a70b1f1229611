using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>Fills the loading overlay's bar over its three seconds of real time.</summary>
public sealed class LoadingProgress : Behaviour
{
    /// <summary>Seconds of real time the bar takes to fill.</summary>
    public float Seconds = 3;

    /// <summary>The bar; the slider on the same object when not set.</summary>
    public Slider? Bar;
    private double _shownAt;

    protected override void OnCreated() => Bar ??= GetComponent<Slider>();

    protected override void OnEnabled()
    {
        _shownAt = Time.RealSeconds;
        if (Bar is not null)
            Bar.Value = Bar.MinValue;
    }

    protected override void OnFrame()
    {
        if (Bar is null || Seconds <= 0)
            return;
        float t = (float)((Time.RealSeconds - _shownAt) / Seconds);
        Bar.Value = Bar.MinValue + (Bar.MaxValue - Bar.MinValue) * Math.Clamp(t, 0f, 1f);
    }
}
