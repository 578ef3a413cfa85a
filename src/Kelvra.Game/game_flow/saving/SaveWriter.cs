/*
 * Writes the fields in PlayerData.Members, in that order, in the layout that SaveReader decodes.
 * Write fixes the order of the records: header, library, class description, member values, queued
 * arrays, end mark. WriteValue puts plain values straight into the stream, but for a vector only a
 * reference, whose floats wait in arrays until WriteArrays. Ids tie the two together, so nextId
 * must not hand out the same one twice.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Text;

namespace Kelvra.Game;

/// <summary>Writes a <see cref="PlayerData"/> as an MS-NRBF stream: one class record, followed by its arrays.</summary>
internal sealed class SaveWriter(Stream stream) : BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)
{
    private const string LibraryName = "Kelvra";
    private const int RootId = 1, LibraryId = 2, NoHeaderId = -1, MajorVersion = 1, MinorVersion = 0;

    private readonly List<(int Id, float[] Values)> arrays = [];
    private int nextId = LibraryId + 1;

    /// <summary>
    /// These numbers go into the file as bytes, so they are part of the format.
    /// </summary>
    private enum BinaryType : byte { Primitive = 0, String = 1, PrimitiveArray = 7 }

    private enum PrimitiveType : byte { Boolean = 1, Int32 = 8, Single = 11 }

    public static void Write(Stream stream, PlayerData data)
    {
        // Disposing the writer flushes it but leaves the stream open, because SavePlayer still has
        // to flush the file to disk.
        using var writer = new SaveWriter(stream);
        writer.Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaderId, MajorVersion, MinorVersion);
        writer.Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        writer.Write(LibraryName);
        writer.DescribeClass(PlayerData.Members);
        foreach (FieldInfo member in PlayerData.Members) writer.WriteValue(member.GetValue(data));
        writer.WriteArrays();
        writer.Begin(SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// Vectors have no type code of their own and fall to the last case, as arrays of floats.
    /// </summary>
    private static (BinaryType Kind, PrimitiveType? Primitive) TypeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => (BinaryType.Primitive, PrimitiveType.Boolean),
        TypeCode.Int32 => (BinaryType.Primitive, PrimitiveType.Int32),
        TypeCode.Single => (BinaryType.Primitive, PrimitiveType.Single),
        TypeCode.String => (BinaryType.String, null),
        _ => (BinaryType.PrimitiveArray, PrimitiveType.Single),
    };

    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        Write((byte)record);
        foreach (int number in numbers) Write(number);
    }

    private void DescribeClass(FieldInfo[] members)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes, RootId);
        Write(nameof(PlayerData));
        Write(members.Length);
        foreach (FieldInfo member in members) Write(member.Name);
        // The kinds of all members come first, then the element types of those that have one: a
        // bool, a string and a Vector3 give 0, 1, 7 and then 1, 11.
        foreach (FieldInfo member in members) Write((byte)TypeOf(member.FieldType).Kind);
        foreach (FieldInfo member in members)
            if (TypeOf(member.FieldType).Primitive is { } primitive) Write((byte)primitive);
        Write(LibraryId);
    }

    private void WriteValue(object? value)
    {
        // Bools and numbers carry no mark, since the class description gives their types. A type
        // without a case would write nothing and shift the values after it, so a new one needs a
        // case here and in TypeOf.
        switch (value)
        {
            case bool flag: Write(flag); break;
            case int whole: Write(whole); break;
            case float number: Write(number); break;
            case Vector2 place: ReferTo([place.X, place.Y]); break;
            case Vector3 color: ReferTo([color.X, color.Y, color.Z]); break;
            case null: Begin(SerializationRecordType.ObjectNull); break;
            case string name:
                Begin(SerializationRecordType.BinaryObjectString, nextId++);
                Write(name);
                break;
        }
    }

    private void ReferTo(float[] values)
    {
        // The queued array and its reference must share one id, so nextId moves on only once both
        // have taken it: pushButtonPos, the first vector, gets 3 and SMpos gets 4.
        arrays.Add((nextId, values));
        Begin(SerializationRecordType.MemberReference, nextId++);
    }

    private void WriteArrays()
    {
        foreach ((int id, float[] values) in arrays)
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, id, values.Length);
            Write((byte)PrimitiveType.Single);
            foreach (float value in values) Write(value);
        }
    }
}
