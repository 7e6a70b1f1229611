using System.Collections;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Shop;

public sealed partial class ItemManager
{
    /// <summary>
    /// Starts buying the selected item: the confirmation when the balance covers the price, the
    /// not-enough-coins warning otherwise. The lock is not looked at: the screen offers buying
    /// only while the lock overlay shows.
    /// </summary>
    public void buyItem()
    {
        if (items.Count == 0)
            return;
        var item = SelectedItem;
        if (item.itemPrice <= Balance)
        {
            popUpSound?.Play();
            Show(descriptionPanel, false);
            SetLabel(buyText, "Are you sure you want to buy " + item.itemName + " for " + ShopKeys.Price(item.itemPrice) + " " + saveCoinsAs + "?",
                nameof(buyText));
            Show(buyWarning, true);
            return;
        }
        buttonSound?.Play();
        StartSequence(NotEnoughCoins(item.itemName));
    }

    private IEnumerator NotEnoughCoins(string name)
    {
        var text = warning is { } w && w.Transform.Children.Count > 0 ? w.Transform.Children[0].Owner.GetComponent<Text>() : null;
        if (text is not null)
            text.Value = "Not enough coins to buy " + name;
        else
            WarnOnce(nameof(warning), "the warning's first child has no text label.");
        Show(warning, true);
        yield return new WaitGameSeconds(warningDuration);
        Show(warning, false);
    }

    /// <summary>Yes on the confirmation: pays the price (again, if the item was bought before) and unlocks the item.</summary>
    public void doBuy()
    {
        if (items.Count == 0)
            return;
        buttonSound?.Play();
        var item = SelectedItem;
        Balance -= item.itemPrice;
        Prefs.SetInt(item.itemName, 1);
        Show(itemLock, false);
        Show(buyWarning, false);
    }

    /// <summary>No on the confirmation.</summary>
    public void dontBuy()
    {
        buttonSound?.Play();
        Show(buyWarning, false);
    }
}
