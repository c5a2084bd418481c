namespace Paydirt.Game;

/// <summary>
/// One object as the save file holds it: its class name and its members in the order they are written. Records
/// build one of these to be written, so that the writer needs to know nothing of the game's classes.
/// </summary>
public sealed class SavedObject(string className)
{
    public readonly string className = className;
    internal readonly List<SavedMember> members = [];

    public SavedObject Int(string name, int value) => Add(name, SavedKind.Int, value);

    public SavedObject Long(string name, long value) => Add(name, SavedKind.Long, value);

    public SavedObject UInt(string name, uint value) => Add(name, SavedKind.UInt, value);

    public SavedObject Float(string name, float value) => Add(name, SavedKind.Float, value);

    public SavedObject Bool(string name, bool value) => Add(name, SavedKind.Bool, value);

    public SavedObject String(string name, string? value) => Add(name, SavedKind.String, value);

    public SavedObject Date(string name, DateTime value) => Add(name, SavedKind.Date, value);

    public SavedObject Ints(string name, int[]? value) => Add(name, SavedKind.Ints, value);

    public SavedObject Floats(string name, float[]? value) => Add(name, SavedKind.Floats, value);

    public SavedObject Bools(string name, bool[]? value) => Add(name, SavedKind.Bools, value);

    /// <summary>An enumeration member: stored as a small object of the enumeration's class holding its number.</summary>
    public SavedObject Enum(string name, string enumClassName, int value) =>
        Add(name, SavedKind.Enum, value, enumClassName);

    /// <summary>A reference to a nested object of the given class, or null.</summary>
    public SavedObject Object(string name, string className, SavedObject? value)
    {
        if (value != null && value.className != className)
            throw new ArgumentException($"{name} holds a {value.className}, declared as {className}", nameof(value));
        return Add(name, SavedKind.Object, value, className);
    }

    private SavedObject Add(string name, SavedKind kind, object? value, string? typeName = null)
    {
        foreach (var m in members)
            if (m.name == name)
                throw new ArgumentException($"{className} already has a member {name}", nameof(name));
        members.Add(new SavedMember(name, kind, value, typeName));
        return this;
    }
}

internal enum SavedKind
{
    Int,
    Long,
    UInt,
    Float,
    Bool,
    String,
    Date,
    Ints,
    Floats,
    Bools,
    Enum,
    Object,
}

/// <summary>One member of a <see cref="SavedObject"/>; <c>typeName</c> names the class of enumerations and objects.</summary>
internal readonly record struct SavedMember(string name, SavedKind kind, object? value, string? typeName);
