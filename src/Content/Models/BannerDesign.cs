using HorseSiege.Platform.Graphics;

namespace HorseSiege.Content.Models;

/// <summary>A banner of the shop: its name, price, picture name, cloth colour, emblem and description.</summary>
internal sealed record BannerDesign(string Name, float Price, string Picture, Color Cloth, BannerPart[] Emblem, string Description);
