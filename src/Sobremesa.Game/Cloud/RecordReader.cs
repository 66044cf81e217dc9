using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Cloud;

/// <summary>
/// Reads a <see cref="SaveData"/> from an MS-NRBF stream that anyone may have written. The stream chooses no type to build, and
/// whatever is returned can be put into the save store whole.
/// </summary>
public static class RecordReader
{
    // Far beyond any real game. A few bytes can claim billions of nulls, or repeat one long text by reference.
    const int LargestCapacity = 1 << 17, LongestList = 4096, LongestText = 1024;

    static readonly PayloadOptions Options = new() { TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 200 } };

    /// <summary>Null when the stream holds no such record; then <paramref name="complain"/> is told why.</summary>
    public static SaveData? TryRead(Stream stream, Action<string> complain)
    {
        try
        {
            return Read(stream);
        }
        catch (Exception failure) // The decoder has many ways of refusing.
        {
            complain($"Error loading game state: {failure.Message}");
            return null;
        }
    }

    static SaveData Read(Stream stream)
    {
        var root = Object(NrbfDecoder.Decode(stream, Options, leaveOpen: true), nameof(SaveData));
        var record = new SaveData();
        foreach (var field in SaveData.Members)
            field.SetValue(record, Member(root, field.Name) is { } value ? Value(value, field.FieldType) : null);
        return record;
    }

    static object Value(object value, Type type) => value switch
    {
        _ when type == typeof(List<string>) => List(value, Text),
        _ when type == typeof(List<Bebida>) => List(value, Drink),
        _ when type == typeof(List<ItemBebida>) => List(value, MenuEntry),
        _ when type == typeof(List<ClienteDatos>) => List(value, Hearts),
        _ when type == typeof(string) => Text(value),
        float balance when !float.IsFinite(balance) => throw Invalid("A balance is not a finite number."),
        _ => value.GetType() == type ? value : throw Invalid($"A member is not a {type.Name}."),
    };

    static List<T> List<T>(object value, Func<object?, T> element)
    {
        if (value is not ClassRecord list || list.GetArrayRecord("_items") is not { Rank: 1 } items)
            throw Invalid("A member is not a list.");
        var size = list.GetInt32("_size");
        if (size < 0 || size > Math.Min(items.Lengths[0], LongestList) || items.Lengths[0] > LargestCapacity)
            throw Invalid("A list has an impossible size.");

        object?[] slots = items switch
        {
            SZArrayRecord<string> texts => texts.GetArray(),
            SZArrayRecord<SerializationRecord> records => records.GetArray(),
            _ => throw Invalid("A list holds the wrong kind of element."),
        };
        return [.. slots.Take(size).Select(element)];
    }

    static ItemBebida MenuEntry(object? value)
    {
        var entry = Object(value, nameof(ItemBebida));
        return new ItemBebida
        {
            bebida = Member(entry, nameof(ItemBebida.bebida)) is { } drink ? Drink(drink) : default,
            posibilidadDePedido = Number(entry, nameof(ItemBebida.posibilidadDePedido)),
        };
    }

    static ClienteDatos Hearts(object? value)
    {
        var hearts = Object(value, nameof(ClienteDatos));
        return new(Text(Member(hearts, nameof(ClienteDatos.nombre))), Number(hearts, nameof(ClienteDatos.corazones)));
    }

    static Bebida Drink(object? value)
    {
        var drink = (Bebida)Object(value, nameof(Bebida)).GetInt32("value__");
        return Enum.IsDefined(drink) ? drink : throw Invalid($"There is no drink {drink}.");
    }

    static string Text(object? value) =>
        value is string { Length: <= LongestText } text ? text : throw Invalid("A text is missing or too long.");

    static int Number(ClassRecord owner, string name) => owner.HasMember(name) ? owner.GetInt32(name) : 0;

    static object? Member(ClassRecord owner, string name) => owner.HasMember(name) ? owner.GetRawValue(name) : null;

    // The library's name is not checked: it differs between the builds that have written these records.
    static ClassRecord Object(object? value, string className) =>
        value is ClassRecord found && found.TypeName.FullName == className ? found : throw Invalid($"Expected a {className}.");

    static InvalidDataException Invalid(string reason) => new(reason);
}
