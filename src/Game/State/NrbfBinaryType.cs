namespace HorseSiege.Game.State;

/// <summary>MS-NRBF member type kinds (BinaryTypeEnumeration); only the two a save record uses.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    PrimitiveArray = 7,
}
