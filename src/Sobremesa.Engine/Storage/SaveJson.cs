using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Sobremesa.Engine.Storage;

/// <summary>
/// Saved values as compact JSON. Reading is strict, so that the rules never meet a null, a non-finite number, an undefined
/// enumeration value or a record with other members than its own.
/// </summary>
static class SaveJson
{
    // Fixed before any use, so that threads may share it from the start.
    static readonly JsonSerializerOptions Options = ReadOnly(new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireEveryMember } },
        Converters = { new FiniteFloat(), new DefinedEnums() },
    });

    public static void Prepare<T>() => Options.GetTypeInfo(typeof(T));

    /// <summary>
    /// Writes and reads back a value of each enumeration, alone and in a list. The code for them is then compiled on this
    /// thread, not in the frame of the first save or load of a record that holds one.
    /// </summary>
    public static void Rehearse(IEnumerable<Type> enumerations)
    {
        var rehearse = typeof(SaveJson).GetMethod(nameof(RehearseOne), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var type in enumerations.Where(type =>
            type is { IsEnum: true, ContainsGenericParameters: false } && Enum.GetUnderlyingType(type) == typeof(int)))
            rehearse.MakeGenericMethod(type).Invoke(null, null);
    }

    public static bool IsWellFormed(byte[] json)
    {
        try
        {
            var reader = new Utf8JsonReader(json);
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.Null)
                    return false;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static bool TryRead<T>(byte[] json, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = IsWellFormed(json) ? JsonSerializer.Deserialize<T>(json, Options) : throw new JsonException();
            return value is not null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Null for a value that would not read back.</summary>
    public static byte[]? TryWrite<T>(T value)
    {
        try
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(value, Options);
            return IsWellFormed(json) ? json : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
    {
        options.MakeReadOnly();
        return options;
    }

    static void RehearseOne<T>() where T : struct, Enum
    {
        if (Enum.GetValues<T>() is [var value, ..] && TryWrite(new Rehearsal<T> { One = value, Many = [value] }) is { } json)
            TryRead<Rehearsal<T>>(json, out _);
    }

    static void RequireEveryMember(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
            member.IsRequired = member.Set is not null;
    }

    sealed class FiniteFloat : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Checked(reader.GetSingle());

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Checked(value));

        static float Checked(float value) => float.IsFinite(value) ? value : throw new JsonException();
    }

    sealed class DefinedEnums : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum;

        public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter?)Activator.CreateInstance(typeof(DefinedEnum<>).MakeGenericType(type));
    }

    sealed class DefinedEnum<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Checked(Unsafe.BitCast<int, T>(reader.GetInt32()));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Unsafe.BitCast<T, int>(Checked(value)));

        static T Checked(T value) => Enum.IsDefined(value) ? value : throw new JsonException();
    }

    sealed class Rehearsal<T>
    {
        public T One = default!;
        public List<T> Many = [];
    }
}
