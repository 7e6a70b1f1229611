namespace HorseSiege.Content.Models;

/// <summary>A horse of the shop: its name, price, whether only play can unlock it, its coat and its description.</summary>
internal sealed record MountDesign(string Name, float Price, bool OnlyFromPlay, HorseCoat Coat, string Description);
