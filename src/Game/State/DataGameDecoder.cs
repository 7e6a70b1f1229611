namespace HorseSiege.Game.State;

/// <summary>
/// Reads one save record from an MS-NRBF stream. Accepts any valid encoding of it (other
/// ids, records in another order, the array as either array record, a null array, members
/// in another order) and throws <see cref="NrbfFormatException"/> for anything else. Bytes after
/// the stream's end record are not part of the stream: they are counted and left unread. One
/// flat loop over the records: each pass consumes input, and nothing nests.
/// </summary>
internal sealed partial class DataGameDecoder
{
    // Objects and libraries share one id space, as common decoders expect.
    private readonly HashSet<int> _ids = new();
    private readonly HashSet<int> _gameLibraries = new();
    private DataGame? _root;
    private int _rootId;
    private int? _levelsRef;
    private bool[]? _array;
    private int _arrayId;

    private DataGameDecoder() { }

    public static DataGame Decode(ReadOnlySpan<byte> bytes) => Decode(bytes, out _);

    /// <summary>The record, and in <paramref name="strayBytes"/> how many bytes follow the stream's end.</summary>
    public static DataGame Decode(ReadOnlySpan<byte> bytes, out int strayBytes)
    {
        var reader = new NrbfReader(bytes);
        var decoder = new DataGameDecoder();
        int rootId = ReadHeader(ref reader);
        while (true)
        {
            byte type = reader.Byte();
            switch ((NrbfRecord)type)
            {
                case NrbfRecord.BinaryLibrary:
                    decoder.ReadLibrary(ref reader);
                    break;
                case NrbfRecord.ClassWithMembersAndTypes:
                    decoder.ReadRoot(ref reader);
                    break;
                case NrbfRecord.ArraySinglePrimitive:
                    decoder.ReadArraySinglePrimitive(ref reader);
                    break;
                case NrbfRecord.BinaryArray:
                    decoder.ReadBinaryArray(ref reader);
                    break;
                case NrbfRecord.MessageEnd:
                    strayBytes = reader.Remaining;
                    return decoder.Finish(rootId);
                default:
                    throw new NrbfFormatException($"record type {type} not expected");
            }
        }
    }

    private static int ReadHeader(ref NrbfReader r)
    {
        if (r.Byte() != (byte)NrbfRecord.SerializedStreamHeader)
            throw new NrbfFormatException("no stream header");
        int rootId = r.Int32();
        r.Int32(); // header id: unused by object streams
        if (r.Int32() != 1 || r.Int32() != 0)
            throw new NrbfFormatException("unsupported format version");
        return rootId;
    }

    private DataGame Finish(int rootId)
    {
        if (_root is null)
            throw new NrbfFormatException("no DataGame record");
        if (_rootId != rootId)
            throw new NrbfFormatException("the root is not the DataGame record");
        if (_levelsRef is int id)
        {
            if (_array is null || _arrayId != id)
                throw new NrbfFormatException($"reference {id} does not name the unlock array");
            _root.setLevels(_array);
        }
        else if (_array is not null)
        {
            throw new NrbfFormatException("an array that nothing references");
        }
        return _root;
    }

    // Ids must be non-zero; a referenced object's id must be positive.
    private int NewId(int id, bool referenced = false)
    {
        if (id == 0 || (referenced && id < 0))
            throw new NrbfFormatException($"id {id} is not valid here");
        if (!_ids.Add(id))
            throw new NrbfFormatException($"id {id} used twice");
        return id;
    }
}
