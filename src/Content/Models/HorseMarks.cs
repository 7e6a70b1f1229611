namespace HorseSiege.Content.Models;

/// <summary>Markings and gear that set one horse apart from another.</summary>
[Flags]
internal enum HorseMarks
{
    None = 0,

    /// <summary>A white stripe down the face.</summary>
    Blaze = 1,

    /// <summary>White lower legs.</summary>
    Socks = 2,

    /// <summary>Round spots over body and neck.</summary>
    Dapples = 4,

    /// <summary>Large patches over body, neck and legs.</summary>
    Patches = 8,

    /// <summary>A gold face plate and breastplate over a crimson cloth.</summary>
    Armour = 16,
}
