using System.Formats.Nrbf;

namespace Paydirt.Game;

/// <summary>
/// Reads the save file back one stream at a time, in the order it was written, keeping the file position between
/// streams. The decoder never creates a type that the file names; records are matched by their class name only.
/// </summary>
public sealed class SaveReader(Stream stream)
{
    /// <summary>No count or array of the game comes near this; a larger one is damage, not data.</summary>
    public const int maxLength = 1 << 20;

    public readonly Stream stream = stream;

    public bool bytesRemain => stream.Position < stream.Length;

    /// <summary>The next stream, which must hold an object of the given class.</summary>
    public SavedRecord Read(string className)
    {
        var record = Next();
        if (record is not ClassRecord found)
            throw new SaveFormatException($"expected a {className}, found a {record.RecordType} record");
        return SavedRecord.Of(found, className);
    }

    public int ReadCount()
    {
        int count = ReadBoxed<int>("a count");
        if (count < 0 || count > maxLength)
            throw new SaveFormatException($"a count of {count}");
        return count;
    }

    /// <summary>A lone 32-bit integer that is not a count, such as a key.</summary>
    public int ReadInt() => ReadBoxed<int>("an integer");

    public bool ReadBool() => ReadBoxed<bool>("a boolean");

    public float[] ReadFloats()
    {
        if (Next() is not SZArrayRecord<float> array)
            throw new SaveFormatException("expected an array of floats");
        return SavedRecord.Take(array, "an array of floats");
    }

    /// <summary>Passes over streams that this version does not use.</summary>
    public void Skip(int streams)
    {
        for (int i = 0; i < streams; i++)
            Next();
    }

    private T ReadBoxed<T>(string what) where T : unmanaged
    {
        if (Next() is not PrimitiveTypeRecord<T> boxed)
            throw new SaveFormatException($"expected {what}");
        return boxed.Value;
    }

    private SerializationRecord Next()
    {
        if (!bytesRemain)
            throw new EndOfStreamException("the save file ends early");
        return NrbfDecoder.Decode(stream, leaveOpen: true);
    }
}
