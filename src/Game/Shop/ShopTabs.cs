using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>Shows one page of a screen at a time (one shop per page) and marks its tab.</summary>
public sealed class ShopTabs : Behaviour
{
    /// <summary>The pages, one per tab.</summary>
    public SceneObject?[] pages = Array.Empty<SceneObject?>();

    /// <summary>The tab buttons, in the order of the pages.</summary>
    public Button?[] tabs = Array.Empty<Button?>();

    public Color activeColor = Color.White;
    public Color idleColor = Color.Black;

    /// <summary>The page shown when the screen opens.</summary>
    public int shownPage;

    protected override void OnStart() => Show(shownPage);

    /// <summary>Shows page <paramref name="page"/> and hides the others; a page that does not exist is logged and ignored.</summary>
    public void Show(int page)
    {
        if (page < 0 || page >= pages.Length)
        {
            ContentWarning.Write(this, $"there is no page {page} of {pages.Length}; the screen stays as it is.");
            return;
        }
        shownPage = page;
        for (int i = 0; i < pages.Length; i++)
            pages[i]?.SetActive(i == page);
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i] is { } tab)
                tab.Color = i == page ? activeColor : idleColor;
    }
}
