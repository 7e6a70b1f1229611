using HorseSiege.Platform.Graphics;

namespace HorseSiege.Content.Models;

/// <summary>The trees of a place: trunk and crown colours, and whether the crown is a round broadleaf or a pointed pine.</summary>
internal sealed record Flora(string Name, Color Trunk, Color Crown, Color CrownTop, bool Round, float Height = 1)
{
    /// <summary>The dark firs of the menus and of a place that names no flora of its own.</summary>
    public static readonly Flora Fir = new("Fir", Color.FromHex("#6B4526"), Color.FromHex("#3C7A34"), Color.FromHex("#4C8533"), Round: false);
    public static readonly Flora Broadleaf = new("Broadleaf", Color.FromHex("#6B4526"), Color.FromHex("#3C7A34"), Color.FromHex("#4C8F3A"), Round: true);
    public static readonly Flora Pine = new("Pine", Color.FromHex("#5A3A22"), Color.FromHex("#2E5E34"), Color.FromHex("#3A6E3C"), Round: false, Height: 1.25f);
    public static readonly Flora SnowPine = new("Snow Pine", Color.FromHex("#4E3524"), Color.FromHex("#3E6650"), Color.FromHex("#F2F6FA"), Round: false, Height: 1.2f);
    public static readonly Flora Autumn = new("Autumn", Color.FromHex("#5E3E26"), Color.FromHex("#C9692C"), Color.FromHex("#E0A03A"), Round: true);
    public static readonly Flora Palm = new("Palm", Color.FromHex("#9C7A4E"), Color.FromHex("#4F8F3A"), Color.FromHex("#6AA846"), Round: true, Height: 1.5f);
    public static readonly Flora Dead = new("Dead", Color.FromHex("#5A4632"), Color.FromHex("#6E6A44"), Color.FromHex("#7E7A50"), Round: false, Height: 0.9f);
    public static readonly Flora NightPine = new("Night Pine", Color.FromHex("#3A2A1E"), Color.FromHex("#22453A"), Color.FromHex("#2C5444"), Round: false, Height: 1.25f);
}
