/*
 * Turns a saved game into the binary records that RecordReader decodes. Write wraps the stream,
 * and WriteStream puts out the header, the library, the root object, then whatever waits in the
 * queue, and last the end mark. WriteObject and WriteArray pass each member or element to
 * WriteValue, which writes it in place or queues it under a new id. The ids, the queue and the
 * classes already described belong to one stream, so each Write makes a new writer.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Text;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Cloud;

/// <summary>
/// Writes a <see cref="SaveData"/> as an MS-NRBF stream. Texts and value types stand where they are used; any other object is a
/// reference there, and follows later.
/// </summary>
public sealed class RecordWriter
{
    const string Library = "Sobremesa, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    const int RootId = 1, LibraryId = 2;

    readonly BinaryWriter output;
    readonly Queue<(int Id, object Value)> referenced = new();

    // The first object of a class describes its members; the others point at that one.
    readonly Dictionary<Type, int> describedBy = [];
    /// <summary>
    /// Ids 1 and 2 are taken by the root and the library, so the first one handed out is 3.
    /// </summary>
    int lastId = LibraryId;

    RecordWriter(BinaryWriter output) => this.output = output;

    enum MemberKind : byte { Primitive = 0, String = 1, SystemClass = 3, Class = 4, StringArray = 6 }

    /// <summary>
    /// WriteTypeDetails finds these by Type.Name, so the names must match the runtime's. A SaveData
    /// field of another primitive type needs an entry here and a case in WriteValue.
    /// </summary>
    enum Primitive : byte { Boolean = 1, Int32 = 8, Single = 11 }

    readonly record struct Member(string Name, Type Type, object? Value);

    public static void Write(SaveData record, Stream stream)
    {
        // The stream stays open because SaveManager still has to flush the file to disk.
        using var output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        new RecordWriter(output).WriteStream(record);
    }

    void WriteStream(SaveData record)
    {
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, noHeaders, majorVersion, minorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(Library);

        WriteObject(RootId, record);
        // Writing one object may queue others. If the root's last reference was 5, the list with
        // id 3 refers to its items as 6, and that array joins the end of the queue.
        while (referenced.TryDequeue(out var next))
        {
            if (next.Value is Array array)
                WriteArray(next.Id, array);
            else
                WriteObject(next.Id, next.Value);
        }
        Begin(SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// These names are what RecordReader looks up, so renaming a member changes the format. The
    /// last arm reads SaveData's fields and suits no other class.
    /// </summary>
    static Member[] MembersOf(object value) => value switch
    {
        Bebida drink => [Of("value__", (int)drink)],
        ItemBebida item => [Of(nameof(item.bebida), item.bebida), Of(nameof(item.posibilidadDePedido), item.posibilidadDePedido)],
        ClienteDatos hearts => [Of(nameof(hearts.nombre), hearts.nombre), Of(nameof(hearts.corazones), hearts.corazones)],
        IList list => [ItemsOf(list), Of("_size", list.Count), Of("_version", 0)],
        _ => [.. SaveData.Members.Select(field => new Member(field.Name, field.FieldType, field.GetValue(value)))],
    };

    /// <summary>
    /// The type comes from T and not from the value, so a null text is still described as a string.
    /// </summary>
    static Member Of<T>(string name, T value) => new(name, typeof(T), value);

    /// <summary>
    /// The array is cut to the list's count, so its length equals _size, and it keeps the element
    /// type by which WriteArray chooses its record.
    /// </summary>
    static Member ItemsOf(IList list)
    {
        var items = Array.CreateInstance(list.GetType().GenericTypeArguments[0], list.Count);
        list.CopyTo(items, 0);
        return new Member("_items", items.GetType(), items);
    }

    void WriteObject(int id, object value)
    {
        var members = MembersOf(value);
        // Later objects of a type give their own id and that of the first, which is negative for a
        // value type, and then bare values in the same member order.
        if (describedBy.TryAdd(value.GetType(), id))
            Describe(id, value.GetType(), members);
        else
            Begin(SerializationRecordType.ClassWithId, id, describedBy[value.GetType()]);
        foreach (var member in members)
            WriteValue(member.Value);
    }

    void Describe(int id, Type type, Member[] members)
    {
        var ours = KindOf(type) == MemberKind.Class;
        Begin(
            ours ? SerializationRecordType.ClassWithMembersAndTypes : SerializationRecordType.SystemClassWithMembersAndTypes, id);
        output.Write(NameOf(type));
        output.Write(members.Length);
        // The format groups names, kinds and details, hence three passes, each in member order.
        foreach (var member in members)
            output.Write(member.Name);
        foreach (var member in members)
            output.Write((byte)KindOf(member.Type));
        foreach (var member in members)
            WriteTypeDetails(member.Type);
        if (ours)
            output.Write(LibraryId);
    }

    void WriteArray(int id, Array array)
    {
        if (array is string[])
        {
            Begin(SerializationRecordType.ArraySingleString, id, array.Length);
        }
        else
        {
            const byte singleDimension = 0;
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write(singleDimension);
            output.Write(array.Rank);
            output.Write(array.Length);
            // Holds because the lists in SaveData contain either texts or our own types.
            output.Write((byte)MemberKind.Class);
            WriteTypeDetails(array.GetType().GetElementType()!);
        }
        foreach (var element in array)
            WriteValue(element);
    }

    void WriteValue(object? value)
    {
        // A bool, int or float has no record mark before it; the reader knows it from the kind
        // given in Describe, so KindOf and these cases must agree.
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case int number:
                output.Write(number);
                break;
            case float balance:
                output.Write(balance);
                break;
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, ++lastId);
                output.Write(text);
                break;
            // Enums and structs are written whole on the spot. With lastId at 7, the next one gets
            // -8 and lastId becomes 8.
            case ValueType:
                // A negative id marks an object that nothing refers to.
                WriteObject(-++lastId, value);
                break;
            // No check is made for an object met before: a list held by two fields would be
            // written twice, under two ids.
            default:
                Begin(SerializationRecordType.MemberReference, ++lastId);
                referenced.Enqueue((lastId, value));
                break;
        }
    }

    /// <summary>
    /// Texts and text arrays add nothing here, as their kind says it all.
    /// </summary>
    void WriteTypeDetails(Type type)
    {
        var kind = KindOf(type);
        if (kind == MemberKind.Primitive)
            output.Write((byte)Enum.Parse<Primitive>(type.Name));
        if (kind is MemberKind.SystemClass or MemberKind.Class)
            output.Write(NameOf(type));
        if (kind == MemberKind.Class)
            output.Write(LibraryId);
    }

    void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (var number in numbers)
            output.Write(number);
    }

    /// <summary>
    /// Enums are not primitive to the runtime, so Bebida counts as a class. So does an ItemBebida[]
    /// array, which NameOf calls "ItemBebida[]".
    /// </summary>
    static MemberKind KindOf(Type type) =>
        type.IsPrimitive ? MemberKind.Primitive
        : type == typeof(string) ? MemberKind.String
        : type == typeof(string[]) ? MemberKind.StringArray
        : type.IsGenericType ? MemberKind.SystemClass
        : MemberKind.Class;

    // Our classes have no namespace in the stream.
    static string NameOf(Type type) => type.GenericTypeArguments switch
    {
        [var element] when element == typeof(string) => ListOf(element.FullName!, SystemLibrary),
        [var element] => ListOf(element.Name, Library),
        _ => type.Name,
    };

    static string ListOf(string element, string library) => $"System.Collections.Generic.List`1[[{element}, {library}]]";
}
