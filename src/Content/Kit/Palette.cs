/*
 * Holds the shared colours as read-only fields, set once when the class is initialised, so world
 * models and interface elements take the same shade from one place. The first group colours the
 * world, the second the interface, where some entries also carry an alpha below 1.
 */
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Content.Kit;

/// <summary>The game's colours.</summary>
internal static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#2E5FA8");
    public static readonly Color SkyHorizon = Color.FromHex("#BFDDF2");
    public static readonly Color Grass = Color.FromHex("#5E9E3F");
    /// <summary>
    /// The dark shades are constants of their own, not computed from the lighter ones, so retuning
    /// Grass leaves this one as it is.
    /// </summary>
    public static readonly Color GrassDark = Color.FromHex("#4C8533");
    public static readonly Color Dirt = Color.FromHex("#9C7A4E");
    public static readonly Color Chestnut = Color.FromHex("#8B4A22");
    public static readonly Color Mane = Color.FromHex("#2B1A10");
    public static readonly Color Hoof = Color.FromHex("#2A2421");
    public static readonly Color Skin = Color.FromHex("#E0B48C");
    public static readonly Color RiderTunic = Color.FromHex("#2F5DA8");
    public static readonly Color RiderCape = Color.FromHex("#F2C94C");
    public static readonly Color RomanRed = Color.FromHex("#B22A22");
    public static readonly Color Gold = Color.FromHex("#E2B53E");
    public static readonly Color Steel = Color.FromHex("#9EA4AA");
    public static readonly Color SteelDark = Color.FromHex("#5F656B");
    public static readonly Color Leather = Color.FromHex("#7A5230");
    public static readonly Color LeatherDark = Color.FromHex("#4E331D");
    public static readonly Color Stone = Color.FromHex("#A39A8E");
    public static readonly Color StoneDark = Color.FromHex("#7E766C");
    public static readonly Color Wood = Color.FromHex("#8A5A33");
    public static readonly Color WoodDark = Color.FromHex("#5C3A1E");
    public static readonly Color Canvas = Color.FromHex("#E8DCC0");
    public static readonly Color Leaf = Color.FromHex("#3C7A34");
    public static readonly Color Trunk = Color.FromHex("#6B4526");
    public static readonly Color HealthGreen = Color.FromHex("#58C24A");
    public static readonly Color Heal = Color.FromHex("#E5484D");

    // Interface
    public static readonly Color PanelDim = new(0.02f, 0.03f, 0.06f, 0.62f);
    /// <summary>
    /// The hex string gives the colour and WithAlpha the opacity. Ui.KeyCap uses this colour for
    /// its lettering and sets alpha back to 1 so the text is solid.
    /// </summary>
    public static readonly Color PanelCard = Color.FromHex("#2A2118").WithAlpha(0.94f);
    /// <summary>
    /// Same value as Gold but a separate field, so either can change without the other.
    /// </summary>
    public static readonly Color PanelEdge = Color.FromHex("#E2B53E");
    public static readonly Color ButtonGreen = Color.FromHex("#3E9B4F");
    public static readonly Color ButtonBlue = Color.FromHex("#3A6FB5");
    public static readonly Color ButtonRed = Color.FromHex("#B5443A");
    public static readonly Color ButtonGold = Color.FromHex("#C99A2E");
    public static readonly Color ButtonDark = Color.FromHex("#3B3B46").WithAlpha(0.85f);
    /// <summary>
    /// Ui uses this for button captions and for labels given no colour, and as the key cap's tile,
    /// so it must stay readable against both the button colours and PanelCard.
    /// </summary>
    public static readonly Color TextLight = Color.FromHex("#FFF6E0");
    public static readonly Color TextGold = Color.FromHex("#FFD166");
    public static readonly Color TextShadow = new(0, 0, 0, 0.6f);
}
