using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>Shows one page of a screen at a time (one shop per page) and marks its tab.</summary>
public sealed class ShopTabs : Behaviour
{
    /// <summary>The pages, one per tab.</summary>
    public SceneObject?[] Pages = Array.Empty<SceneObject?>();

    /// <summary>The tab buttons, in the order of the pages.</summary>
    public Button?[] Tabs = Array.Empty<Button?>();

    public Color ActiveColor = Color.White;
    public Color IdleColor = Color.Black;

    /// <summary>The page shown when the screen opens.</summary>
    public int ShownPage;

    protected override void OnStart() => Show(ShownPage);

    /// <summary>Shows page <paramref name="page"/> and hides the others; a page that does not exist is logged and ignored.</summary>
    public void Show(int page)
    {
        if (page < 0 || page >= Pages.Length)
        {
            ContentWarning.Write(this, $"there is no page {page} of {Pages.Length}; the screen stays as it is.");
            return;
        }
        ShownPage = page;
        for (int i = 0; i < Pages.Length; i++)
            Pages[i]?.SetActive(i == page);
        for (int i = 0; i < Tabs.Length; i++)
            if (Tabs[i] is { } tab)
                tab.Color = i == page ? ActiveColor : IdleColor;
    }
}
