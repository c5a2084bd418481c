using System.Formats.Nrbf;

namespace Paydirt.Game;

/// <summary>
/// One object read from the save file. Members are found by name: one that the file lacks reads as its type's
/// default, one that this version does not know is never asked for, and one of another type is damage.
/// </summary>
public sealed class SavedRecord
{
    private readonly ClassRecord record;
    public readonly string className;

    private SavedRecord(ClassRecord record, string className)
    {
        this.record = record;
        this.className = className;
    }

    internal static SavedRecord Of(ClassRecord record, string className)
    {
        string found = record.TypeName.FullName;
        if (found != className)
            throw new SaveFormatException($"expected a {className}, found a {found}");
        return new SavedRecord(record, className);
    }

    public bool Has(string name) => record.HasMember(name);

    public int Int(string name) => Primitive<int>(name);

    public long Long(string name) => Primitive<long>(name);

    public uint UInt(string name) => Primitive<uint>(name);

    public float Float(string name) => Primitive<float>(name);

    public bool Bool(string name) => Primitive<bool>(name);

    public DateTime Date(string name) => Primitive<DateTime>(name);

    public string? String(string name) => Value(name) switch
    {
        null => null,
        string text => text,
        var other => throw Mismatch(name, "a string", other),
    };

    public int[]? Ints(string name) => Array<int>(name);

    public float[]? Floats(string name) => Array<float>(name);

    public bool[]? Bools(string name) => Array<bool>(name);

    /// <summary>The number of an enumeration member, whose object must be of the given enumeration class.</summary>
    public int Enum(string name, string enumClassName) => Object(name, enumClassName)?.Int("value__") ?? 0;

    /// <summary>A nested object of the given class, or null.</summary>
    public SavedRecord? Object(string name, string className) => Value(name) switch
    {
        null => null,
        ClassRecord nested => Of(nested, className),
        var other => throw Mismatch(name, $"a {className}", other),
    };

    internal static T[] Take<T>(SZArrayRecord<T> array, string what) where T : struct
    {
        if (array.Length > SaveReader.maxLength)
            throw new SaveFormatException($"{what} of {array.Length} entries");
        return array.GetArray();
    }

    private T Primitive<T>(string name) where T : struct => Value(name) switch
    {
        null when !Has(name) => default,
        T value => value,
        var other => throw Mismatch(name, typeof(T).Name, other),
    };

    private T[]? Array<T>(string name) where T : struct => Value(name) switch
    {
        null => null,
        SZArrayRecord<T> array => Take(array, $"{className}.{name}"),
        var other => throw Mismatch(name, $"an array of {typeof(T).Name}", other),
    };

    private object? Value(string name) => record.HasMember(name) ? record.GetRawValue(name) : null;

    private SaveFormatException Mismatch(string name, string expected, object? found) =>
        new($"{className}.{name} should be {expected}, found {found?.GetType().Name ?? "null"}");
}
