using System.Collections;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// The full-screen loading overlay that lives for the whole run: shown for 3 seconds of real
/// time whenever a menu starts a scene change.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>The registered overlay; one whose object is gone counts as none.</summary>
    [ThreadStatic]
    public static LoadingScreen? Instance;

    /// <summary>The overlay's background image.</summary>
    public SceneObject? ImageBG;

    /// <summary>The overlay's text.</summary>
    public SceneObject? Text;

    protected override void OnCreated()
    {
        MakeSinglton();
        Hide();
    }

    /// <summary>Shows the overlay for 3 seconds of real time; each call runs on its own.</summary>
    public void PlayLoadingScreen() => StartSequence(ShowForAWhile());

    private void MakeSinglton() => Singleton.RegisterSurvivor(ref Instance, this);

    private IEnumerator ShowForAWhile()
    {
        Show();
        yield return new WaitRealSeconds(3f);
        Hide();
    }

    private void Show()
    {
        ImageBG?.SetActive(true);
        Text?.SetActive(true);
    }

    private void Hide()
    {
        ImageBG?.SetActive(false);
        Text?.SetActive(false);
    }
}
