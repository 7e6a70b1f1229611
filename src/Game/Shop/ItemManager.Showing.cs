/*
 * Puts the selected catalogue entry on screen, when the shop opens and after each step left or
 * right. Both paths store the selection first and then redraw picture or model, lock, name and
 * description button from SelectedItem, which reads the preference store again each time. Balance,
 * progress and step buttons are left to the per-frame refresh.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Game.Shop;

public sealed partial class ItemManager
{
    /// <summary>Opening the screen.</summary>
    protected override void OnStart()
    {
        Show(loading, false);
        Show(warning, false);
        Show(buyWarning, false);
        if (items.Count == 0)
        {
            Log.Write("No items found -> Use the manager to add items");
            return;
        }
        // The first item is always the player's.
        Prefs.SetInt(items[0].itemName, 1);
        // Must come before the first read of SelectedItem, or the labels below would show the
        // entry stored last time.
        if (viewFirstItemOnStart)
            WriteSelection(0);
        if (!showProgress)
            Show(progressLabel, false);
        SetLabel(itemPrice, ShopKeys.Price(SelectedItem.itemPrice), nameof(itemPrice));
        ShowSelectedItem();
        SetLabel(itemName, SelectedItem.itemName, nameof(itemName));
        LockDisplay();
        // Stores the flag for free items so that the progress count includes them; one marked
        // doNotUnlockWithCoins stays locked even at price 0.
        foreach (var item in items)
            if (item.itemPrice <= 0 && !item.doNotUnlockWithCoins)
                Prefs.SetInt(item.itemName, 1);
        ShowDescriptionButton();
    }

    /// <summary>Puts the selected item's picture or model on show.</summary>
    private void ShowSelectedItem()
    {
        var item = SelectedItem;
        if (twoDimensional)
            ShowPicture(item);
        else
            ShowModel(item);
    }

    private void ShowPicture(Item item)
    {
        if (image2D?.GetComponent<Image>() is not { } image)
        {
            WarnOnce(nameof(image2D), "image2D has no image; no picture shown.");
            return;
        }
        // Cleared first, so an item without a sprite does not keep showing the previous item's
        // picture.
        image.OverridePicture = null;
        if (!string.IsNullOrEmpty(item.sprite))
        {
            image.OverridePicture = item.sprite;
            image.Size = new Vector2(item.imageWidth, item.imageHeight);
        }
        else
        {
            Log.Write("Item '" + item.itemName + "' doesn't have an sprite");
        }
    }

    private void ShowModel(Item item)
    {
        if (currentItem is not null)
            Destroy(currentItem);
        // Forgotten before the early return below, so that the next step does not destroy the same
        // copy twice.
        currentItem = null;
        if (item.itemTemplate is not { } template)
        {
            Log.Write("Item '" + item.itemName + "' doesn't have a model template");
            return;
        }
        currentItem = Instantiate(template, Vector3.Zero, template.Rotation);
        if (rotatingPlatform is not null)
            currentItem.Transform.SetParent(rotatingPlatform.Transform, keepWorldPose: true);
        else
            WarnOnce(nameof(rotatingPlatform), "no rotatingPlatform; the model stands at the origin and does not turn.");
    }

    /// <summary>The lock overlay shows for a locked item that coins can buy, with its price.</summary>
    private void LockDisplay()
    {
        var item = SelectedItem;
        // Price 0 counts as open here because OnStart calls this before it stores the free items'
        // flags. Items that coins cannot buy get lockedLabel from the refresh instead.
        if (IsUnlocked(item) || item.itemPrice == 0 || item.doNotUnlockWithCoins)
        {
            Show(itemLock, false);
            return;
        }
        Show(itemLock, true);
        SetLabel(itemPrice, ShopKeys.Price(item.itemPrice), nameof(itemPrice));
    }

    private void ShowDescriptionButton()
    {
        // Closes a description left open, since its text belongs to the item shown before.
        Show(descriptionPanel, false);
        Show(descriptionButton, SelectedItem.hasDescription);
    }

    /// <summary>Selects the next item.</summary>
    public void right() => Step(+1);

    /// <summary>Selects the previous item.</summary>
    public void left() => Step(-1);

    // No wrap-around and no bound test: the refresh hides the step buttons at the ends.
    private void Step(int by)
    {
        if (items.Count == 0)
            return;
        buttonSound?.Play();
        // An index past either end is stored as it is, and the next read of Selected puts it back
        // to 0: with 3 items, a step right from 2 stores 3 and then shows item 0.
        WriteSelection(Selected + by);
        ShowSelectedItem();
        LockDisplay();
        SetLabel(itemName, SelectedItem.itemName, nameof(itemName));
        ShowDescriptionButton();
    }
}
