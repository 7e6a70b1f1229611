/*
 * Builds the object tree of one shop inside a scene under construction and returns typed handles
 * to it, so tests can read what the shop shows without searching the scene. Build creates the
 * parts, links them to an ItemManager, lets the caller adjust that manager and only then attaches
 * it to the root. The record holds the components whose values tests read, while the properties
 * look objects up through the manager's own fields and so follow a field that is reassigned.
 */
using System.Numerics;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>One shop screen: the manager and every object it shows, hides or writes to.</summary>
internal sealed record ShopScreen(ItemManager Manager, Text Name, Text Price, Text CoinsText, Text Progress, Text Warning,
    Text Question, Text DescriptionText, Image Picture, AudioSource Button, AudioSource Window, AudioSource PopUp)
{
    /// <summary>
    /// These lookups rely on Build having filled the manager's fields; a settings callback that
    /// clears one makes the matching property return null.
    /// </summary>
    public SceneObject Lock => Manager.itemLock!;
    public SceneObject Locked => Manager.lockedLabel!;
    public SceneObject Left => Manager.leftButton!;
    public SceneObject Right => Manager.rightButton!;
    public SceneObject WarningPanel => Manager.warning!;
    public SceneObject Confirm => Manager.buyWarning!;
    public SceneObject DescriptionPanel => Manager.descriptionPanel!;
    public SceneObject DescriptionButton => Manager.descriptionButton!;
    public SceneObject Loading => Manager.loading!;
    public SceneObject Platform => Manager.rotatingPlatform!;

    public static ShopScreen Build(SceneBuilder b, string name, IEnumerable<Item> items, Action<ItemManager>? settings)
    {
        var root = b.Create(name);
        SceneObject Part(string part) => b.Create(part, root);
        Text Label(string part) => Part(part).AddComponent<Text>();
        // The three sources sit together on the root, so a lookup by type could not tell them
        // apart; the references kept in the record can.
        AudioSource Sound(string part) => root.AddComponent(new AudioSource { Clip = new AudioClip(part, new float[100], 100) });

        // The list is copied on each build, but the Item objects in it are the caller's and are
        // shared when the scene is built again.
        var manager = new ItemManager
        {
            items = items.ToList(), saveCoinsAs = ShopWorld.Coins, warningDuration = 2, showProgress = true,
            rotatingPlatform = Part("Platform"), leftButton = Part("LeftButton"), rightButton = Part("RightButton"),
            itemLock = Part("Lock"), lockedLabel = Part("Locked"), loading = Part("Loading"), descriptionPanel = Part("DescriptionPanel"),
            descriptionButton = Part("DescriptionButton"), buyWarning = Part("BuyWarning"),
        };
        var nameText = Label("Name");
        var price = Label("Price");
        var coins = Label("CoinsLabel");
        var progress = Label("Progress");
        var question = Label("BuyText");
        var descriptionText = Label("Description");
        var warning = Part("Warning");
        // The text is a child of the panel, so the record's Warning is what is written and
        // WarningPanel is what is shown or hidden.
        var warningText = b.Create("Warning Text", warning).AddComponent<Text>();
        b.Create("Warning Icon", warning);
        var picture = Part("Image2D").AddComponent(new Image { Picture = "frame", Size = new Vector2(10, 10) });
        manager.itemName = nameText.Owner;
        manager.itemPrice = price.Owner;
        manager.coinsLabel = coins.Owner;
        manager.progressLabel = progress.Owner;
        manager.buyText = question.Owner;
        manager.description = descriptionText.Owner;
        manager.warning = warning;
        manager.image2D = picture.Owner;
        var button = Sound("click");
        var window = Sound("window");
        var popUp = Sound("pop-up");
        manager.buttonSound = button;
        manager.windowSound = window;
        manager.popUpSound = popUp;
        // Runs after the defaults and links, so it can override them, and before the manager is
        // attached, so the component starts with its final values.
        settings?.Invoke(manager);
        root.AddComponent(manager);
        return new ShopScreen(manager, nameText, price, coins, progress, warningText, question, descriptionText, picture, button, window, popUp);
    }
}
