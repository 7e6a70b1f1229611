namespace HorseSiege.Game.State;

/// <summary>MS-NRBF primitive types (PrimitiveTypeEnumeration); only the two a save record uses.</summary>
internal enum NrbfPrimitive : byte
{
    Boolean = 1,
    Int32 = 8,
}
