using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// Runs one shop screen: steps through the catalogue, shows each item as a picture or as a
/// model on the turning platform, buys locked items with the coin balance, opens descriptions
/// and starts play with the selected item. Everything it keeps lives in the preference store:
/// the selection under "selectedItem" + <see cref="managerIndex"/>, each item's unlock flag
/// under its name and the balance under <see cref="saveCoinsAs"/>.
/// </summary>
public sealed partial class ItemManager : Behaviour
{
    /// <summary>The catalogue in display order; entry 0 is the starting item.</summary>
    public List<Item> items = new();

    /// <summary>Content setting that no behaviour reads.</summary>
    public string defaultOpenedScene = "";

    /// <summary>True: items are shown as pictures; false: as models.</summary>
    public bool twoDimensional;

    /// <summary>Number of this shop; part of its selection key.</summary>
    public int managerIndex;

    /// <summary>The selection goes back to entry 0 whenever the screen opens.</summary>
    public bool viewFirstItemOnStart;

    /// <summary>Whether the progress label is shown and kept up to date.</summary>
    public bool showProgress;

    /// <summary>Preference key of the coin balance, also shown as the currency's name.</summary>
    public string saveCoinsAs = "";

    /// <summary>Seconds for which the not-enough-coins warning stays up.</summary>
    public float warningDuration;

    /// <summary>Parent of the model copy in 3D mode.</summary>
    public SceneObject? rotatingPlatform;

    public SceneObject? leftButton;
    public SceneObject? rightButton;

    /// <summary>Shows the item name (has a text label).</summary>
    public SceneObject? itemName;

    /// <summary>The lock overlay of a buyable locked item.</summary>
    public SceneObject? itemLock;

    /// <summary>Shows the price (has a text label).</summary>
    public SceneObject? itemPrice;

    /// <summary>Shows the balance (has a text label).</summary>
    public SceneObject? coinsLabel;

    /// <summary>Shows the share of unlocked items (has a text label).</summary>
    public SceneObject? progressLabel;

    /// <summary>Marks a locked item that cannot be bought.</summary>
    public SceneObject? lockedLabel;

    /// <summary>Shown while play loads the next scene.</summary>
    public SceneObject? loading;

    /// <summary>The not-enough-coins warning; its first child has the text label.</summary>
    public SceneObject? warning;

    /// <summary>The picture of 2D mode (has an image).</summary>
    public SceneObject? image2D;

    public SceneObject? descriptionPanel;

    /// <summary>Shows the description text (has a text label).</summary>
    public SceneObject? description;

    public SceneObject? descriptionButton;

    /// <summary>The purchase confirmation panel.</summary>
    public SceneObject? buyWarning;

    /// <summary>The question on the confirmation panel (has a text label).</summary>
    public SceneObject? buyText;

    public AudioSource? buttonSound;
    public AudioSource? windowSound;
    public AudioSource? popUpSound;

    /// <summary>The model copy now on the platform in 3D mode.</summary>
    private SceneObject? currentItem;

    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private string? _selectionKey;
    private int _selectionKeyFor;

    /// <summary>The key of this shop's selection, "selectedItem" + the shop number.</summary>
    internal string SelectionKey
    {
        get
        {
            if (_selectionKey is null || _selectionKeyFor != managerIndex)
            {
                _selectionKey = ShopKeys.Selection(managerIndex);
                _selectionKeyFor = managerIndex;
            }
            return _selectionKey;
        }
    }

    /// <summary>
    /// The stored selection. One that lies outside the list (left from an older, longer list)
    /// is put back to 0 with a log line, so the screen always shows an entry of the list.
    /// </summary>
    internal int Selected
    {
        get
        {
            int index = Prefs.GetInt(SelectionKey);
            if (index >= 0 && index < items.Count)
                return index;
            Log.Write($"Shop {managerIndex}: the stored selection {index} is outside its {items.Count} items; showing item 0.");
            Prefs.SetInt(SelectionKey, 0);
            return 0;
        }
    }

    internal Item SelectedItem => items[Selected];

    /// <summary>The coin balance under <see cref="saveCoinsAs"/>; absent reads as 0.</summary>
    internal float Balance
    {
        get => Prefs.GetFloat(saveCoinsAs);
        set => Prefs.SetFloat(saveCoinsAs, value);
    }

    /// <summary>The model copy on the platform, for tools and tests.</summary>
    internal SceneObject? CurrentModel => currentItem;

    internal int Flag(Item item) => Prefs.GetInt(item.itemName);

    /// <summary>Unlocked as the screen shows it: a flag that is not 0.</summary>
    internal bool IsUnlocked(Item item) => Flag(item) != 0;

    internal void WriteSelection(int index) => Prefs.SetInt(SelectionKey, index);

    private static void Show(SceneObject? target, bool shown) => target?.SetActive(shown);

    private void SetLabel(SceneObject? target, string text, string field)
    {
        if (target?.GetComponent<Text>() is { } label)
            label.Value = text;
        else
            WarnOnce(field, $"{field} has no text label; '{text}' not shown.");
    }

    private void WarnOnce(string key, string what)
    {
        if (_warned.Add(key))
            ContentWarning.Write(this, what);
    }
}
