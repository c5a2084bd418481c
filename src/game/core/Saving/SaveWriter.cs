/*
 * Turns one object, boxed value or float array at a time into a self-contained binary-format
 * stream appended to the target. Public calls open with Begin, which writes the header, and close
 * with End, which writes the end mark and flushes. An object's strings and enumerations are
 * written in place, while its arrays and nested objects are written as references and queued, then
 * emitted after it by the loop in Write. The queue and the id counter are shared by these steps,
 * so one call must finish before the next starts.
 */
using System.Text;

namespace Paydirt.Game;

/// <summary>
/// Writes the save file: each call appends one complete binary-format stream (header, library, records, end), so
/// that a reader can take the objects back one stream at a time. Object ids restart in every stream.
/// </summary>
public sealed class SaveWriter
{
    /// <summary>The library that every game record is said to come from; readers do not depend on it.</summary>
    public const string libraryName = "Paydirt.Game";

    private const int rootId = 1;
    private const int libraryId = 2;

    public readonly Stream stream;
    private readonly BinaryWriter output;
    /// <summary>
    /// Arrays and nested objects already referred to by id but not yet written. Each entry carries
    /// the id its reference used, and the record written later must bear the same one.
    /// </summary>
    private readonly Queue<(int id, SavedMember member)> pending = new();
    /// <summary>
    /// The next free object id in the current stream. Write resets it; boxed values and bare arrays
    /// use only the root id and leave it alone.
    /// </summary>
    private int nextId;

    public SaveWriter(Stream stream)
    {
        this.stream = stream;
        // The caller keeps ownership of the stream. BinaryWriter's length-prefixed UTF-8 strings
        // and little-endian numbers are the layout the format itself uses.
        output = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
    }

    public void Write(SavedObject root)
    {
        Begin();
        output.Write((byte)RecordType.BinaryLibrary);
        output.Write(libraryId);
        output.Write(libraryName);
        // Ids 1 and 2 belong to the root and the library. A root holding a string and then an int
        // array gives the string id 3 in place, writes a reference to 4, and the array record
        // follows the root with id 4.
        nextId = libraryId + 1;
        WriteClass(root, rootId);
        // Writing a nested object may queue more members, so the loop runs until the queue is
        // empty rather than over a fixed count.
        while (pending.TryDequeue(out var next))
        {
            if (next.member.kind == SavedKind.Object)
                WriteClass((SavedObject)next.member.value!, next.id);
            else
                WriteArray(next.id, next.member);
        }
        End();
    }

    /// <summary>A count, or any other lone integer: the system record of a boxed 32-bit integer.</summary>
    public void WriteCount(int value) => WriteBoxed("System.Int32", PrimitiveType.Int32, () => output.Write(value));

    public void WriteBool(bool value) => WriteBoxed("System.Boolean", PrimitiveType.Boolean, () => output.Write(value));

    /// <summary>A bare array of floats as the whole stream.</summary>
    public void WriteFloats(float[] values)
    {
        Begin();
        WriteArray(rootId, new SavedMember("", SavedKind.Floats, values, null));
        End();
    }

    private void Begin()
    {
        // A write that threw part-way may have left members queued, and they would end up in this
        // stream.
        pending.Clear();
        output.Write((byte)RecordType.SerializedStreamHeader);
        // The header holds the root's id, the header id, and the format's major and minor version,
        // in that order.
        output.Write(rootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
    }

    private void End()
    {
        output.Write((byte)RecordType.MessageEnd);
        output.Flush();
    }

    /// <summary>
    /// A system class needs no library record, so none is written. The callback must write exactly
    /// the bytes of the declared type: four for an Int32, one for a Boolean.
    /// </summary>
    private void WriteBoxed(string systemClass, PrimitiveType type, Action writeValue)
    {
        Begin();
        output.Write((byte)RecordType.SystemClassWithMembersAndTypes);
        output.Write(rootId);
        output.Write(systemClass);
        output.Write(1);
        output.Write("m_value");
        output.Write((byte)BinaryType.Primitive);
        output.Write((byte)type);
        writeValue();
        End();
    }

    /// <summary>
    /// The format wants all names, then all type bytes, then the extra type details, the library id
    /// and finally the values. Nothing but position ties these together, so every pass must walk
    /// the members in the same order.
    /// </summary>
    private void WriteClass(SavedObject obj, int id)
    {
        output.Write((byte)RecordType.ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(obj.className);
        output.Write(obj.members.Count);
        foreach (var m in obj.members)
            output.Write(m.name);
        foreach (var m in obj.members)
            output.Write((byte)BinaryTypeOf(m.kind));
        foreach (var m in obj.members)
            WriteTypeInfo(m);
        output.Write(libraryId);
        foreach (var m in obj.members)
            WriteValue(m);
    }

    private static BinaryType BinaryTypeOf(SavedKind kind) => kind switch
    {
        SavedKind.String => BinaryType.String,
        SavedKind.Ints or SavedKind.Floats or SavedKind.Bools => BinaryType.PrimitiveArray,
        SavedKind.Enum or SavedKind.Object => BinaryType.Class,
        _ => BinaryType.Primitive,
    };

    /// <summary>
    /// Strings add nothing here, because their type byte already says it all.
    /// </summary>
    private void WriteTypeInfo(SavedMember m)
    {
        switch (BinaryTypeOf(m.kind))
        {
            case BinaryType.Primitive:
            case BinaryType.PrimitiveArray:
                output.Write((byte)PrimitiveTypeOf(m.kind));
                break;
            case BinaryType.Class:
                output.Write(m.typeName!);
                output.Write(libraryId);
                break;
        }
    }

    /// <summary>
    /// Reached only for kinds that BinaryTypeOf calls primitive or a primitive array. A new kind
    /// missing from both switches falls through to Primitive there and throws here.
    /// </summary>
    private static PrimitiveType PrimitiveTypeOf(SavedKind kind) => kind switch
    {
        SavedKind.Int or SavedKind.Ints => PrimitiveType.Int32,
        SavedKind.Long => PrimitiveType.Int64,
        SavedKind.UInt => PrimitiveType.UInt32,
        SavedKind.Float or SavedKind.Floats => PrimitiveType.Single,
        SavedKind.Bool or SavedKind.Bools => PrimitiveType.Boolean,
        SavedKind.Date => PrimitiveType.DateTime,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a primitive"),
    };

    private void WriteValue(SavedMember m)
    {
        switch (m.kind)
        {
            case SavedKind.Int:
                output.Write((int)m.value!);
                break;
            case SavedKind.Long:
                output.Write((long)m.value!);
                break;
            case SavedKind.UInt:
                output.Write((uint)m.value!);
                break;
            case SavedKind.Float:
                output.Write((float)m.value!);
                break;
            case SavedKind.Bool:
                output.Write((bool)m.value!);
                break;
            case SavedKind.Date:
                // A local time has kind 2, which sets the top bit, so its stored number is
                // negative.
                output.Write(DateData((DateTime)m.value!));
                break;
            case SavedKind.String when m.value is string text:
                output.Write((byte)RecordType.BinaryObjectString);
                output.Write(nextId++);
                output.Write(text);
                break;
            case SavedKind.Enum:
                // An enumeration is a value, so its object stands inline rather than behind a reference.
                output.Write((byte)RecordType.ClassWithMembersAndTypes);
                output.Write(nextId++);
                output.Write(m.typeName!);
                output.Write(1);
                output.Write("value__");
                output.Write((byte)BinaryType.Primitive);
                output.Write((byte)PrimitiveType.Int32);
                output.Write(libraryId);
                output.Write((int)m.value!);
                break;
            // Takes null strings, arrays and nested objects; it must stay ahead of the default
            // case, which would queue a null to be written.
            case var _ when m.value == null:
                output.Write((byte)RecordType.ObjectNull);
                break;
            default:
                output.Write((byte)RecordType.MemberReference);
                output.Write(nextId);
                // The queued id is the one just written in the reference; the counter moves on
                // only afterwards.
                pending.Enqueue((nextId++, m));
                break;
        }
    }

    private void WriteArray(int id, SavedMember m)
    {
        output.Write((byte)RecordType.ArraySinglePrimitive);
        output.Write(id);
        // The element type comes from the array itself, and must agree with the kind declared in
        // the owning class record.
        switch (m.value)
        {
            case int[] ints:
                output.Write(ints.Length);
                output.Write((byte)PrimitiveType.Int32);
                foreach (int v in ints)
                    output.Write(v);
                break;
            case float[] floats:
                output.Write(floats.Length);
                output.Write((byte)PrimitiveType.Single);
                foreach (float v in floats)
                    output.Write(v);
                break;
            case bool[] bools:
                output.Write(bools.Length);
                output.Write((byte)PrimitiveType.Boolean);
                foreach (bool v in bools)
                    output.Write(v);
                break;
        }
    }

    /// <summary>The format keeps a date as its ticks with the kind in the top two bits.</summary>
    private static long DateData(DateTime value) => (long)((ulong)value.Ticks | ((ulong)value.Kind << 62));

    /// <summary>
    /// These numbers go into the file as single bytes and are fixed by the format, so the names may
    /// change but the values may not.
    /// </summary>
    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ArraySinglePrimitive = 15,
    }

    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        Class = 4,
        PrimitiveArray = 7,
    }

    private enum PrimitiveType : byte
    {
        Boolean = 1,
        Int32 = 8,
        Int64 = 9,
        Single = 11,
        DateTime = 13,
        UInt32 = 15,
    }
}
