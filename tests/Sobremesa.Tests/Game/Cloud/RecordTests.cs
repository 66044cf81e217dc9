/*
 * Checks the game's record reader and writer against BinaryFormatter, which StandardFormat wraps
 * with classes of its own. A test builds a Standard.SaveData, turns it into bytes with
 * Standard.Write, and gets the game's SaveData back through Read. The two are different types, so
 * they are compared as JSON. RecordMapping then carries records into and out of a SaveStore on
 * disk. Read inspects the complaints on every call, so tests that use it check the refusal message
 * as well.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Sobremesa.Game.Cloud;
using Sobremesa.Tests.Support;
using Standard = Sobremesa.Tests.Game.Cloud.StandardFormat;

namespace Sobremesa.Tests.Game.Cloud;

public sealed class RecordTests
{
    const string Refusal = "Error loading game state: ";

    /// <summary>
    /// The Standard classes keep their data in public fields, which the serializer leaves out by
    /// default; without this their JSON would be an empty object whatever the values.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// The standard formatter writes each of these without complaint, yet Read must refuse them. It
    /// stores a list's whole backing array, with spare places as a run of nulls, so a few bytes can
    /// ask for five million places. Played has a list with 300 places, which must still be
    /// accepted.
    /// </summary>
    static readonly Dictionary<string, Func<object>> Unusable = new()
    {
        ["another class"] = () => new Standard.ItemBebida(),
        ["coins that are no number"] = () => new Standard.SaveData { monedas = float.NaN },
        ["endless stars"] = () => new Standard.SaveData { estrellas = float.PositiveInfinity },
        ["an unknown recipe"] = () => new Standard.SaveData { bebidasRecetas = [(Standard.Bebida)11] },
        ["an unknown drink"] = () => new Standard.SaveData { bebidasDisponibles = [new() { bebida = (Standard.Bebida)(-1) }] },
        ["a customer with no name"] = () => new Standard.SaveData { clientesDisponibles = [null] },
        ["millions of spare places"] = () => new Standard.SaveData { itemsObtenidos = new(capacity: 5_000_000) },
    };

    /// <summary>
    /// Only the names go to the test runner, as plain strings; the test looks up the factory by
    /// name.
    /// </summary>
    public static TheoryData<string> UnusableNames => [.. Unusable.Keys];

    [Fact]
    public void Each_formatter_reads_what_the_other_writes()
    {
        // Played fills most members, while the bare record leaves its lists and texts null. The
        // JSON is compared as text, so both classes must also declare the same members in the same
        // order.
        foreach (var original in new[] { Played(), new() })
        {
            var ours = Read(Standard.Write(original))!;

            Assert.Equal(Json(original), Json(ours));
            Assert.Equal(Json(original), Json(Standard.Read(Write(ours))));
        }
    }

    [Fact]
    public void Members_are_found_by_name_and_those_that_are_missing_stay_empty()
    {
        // The record refers to itself, so the reader meets a reference to an object it has not
        // finished reading, besides a dictionary and a date that it has no member for.
        var other = new Standard.OtherVersion.SaveData();
        other.self = other;

        Assert.Equal(Json(new Standard.SaveData { dia = 9, pelaje = "gris" }), Json(Read(Standard.Write(other))));
    }

    [Theory]
    [MemberData(nameof(UnusableNames))]
    public void A_record_that_could_not_be_stored_whole_is_refused(string name) =>
        Assert.Null(Read(Standard.Write(Unusable[name]())));

    [Fact]
    public void Thousands_of_damaged_records_are_each_refused_or_fit_to_store_quickly_and_in_little_memory()
    {
        using var scratch = new ScratchFolder();
        var log = new ListLog();
        var store = new SaveStore(scratch.Root, log);
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var (dice, decoded) = (new Random(8), 0);
        var clock = Stopwatch.StartNew();

        foreach (var whole in new[] { Standard.Write(Played()), Write(Read(Standard.Write(Played()))!) })
        {
            // A record cut short at any length, from no bytes to all but the last, must be
            // refused.
            for (var length = 0; length < whole.Length; length++)
                Assert.Null(Read(whole[..length]));
            for (var round = 0; round < 4000; round++)
            {
                // The tuple is evaluated from left to right, so the count is taken after Mutate
                // and leaves out what Mutate allocates.
                var (damaged, before) = (Mutate(whole, dice), GC.GetAllocatedBytesForCurrentThread());
                var record = Read(damaged);
                // At most 4 MiB for each read, so a damaged length such as 1 << 27 must not be
                // allocated on trust.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
                if (record is null)
                    continue;
                decoded++;
                // What was accepted must also fit the store; a complaint from it would show up in
                // the log, which is checked after the loop.
                RecordMapping.WriteBack(record, store);
            }
        }

        Assert.Empty(log.Lines);
        // Of the 2 × 4000 damaged records at least 100 must be accepted and at least 100 refused,
        // or one of the two paths would hardly be tested.
        Assert.InRange(decoded, 100, 7900);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 60);
    }

    [Fact]
    public void A_record_goes_through_the_store_unchanged_and_an_empty_one_deletes_nothing()
    {
        using var scratch = new ScratchFolder();
        var store = new SaveStore(scratch.Root, new ListLog());
        Assert.Equal(Json(new Standard.SaveData { dia = 1, monedas = 50 }), Json(RecordMapping.Fill(store)));

        var expected = Played();
        RecordMapping.WriteBack(Read(Standard.Write(expected))!, store);
        Assert.Equal(Json(expected), Json(RecordMapping.Fill(store)));

        // Null lists and texts and false flags leave the store as it was, while an empty list or
        // text replaces what was there. Numbers are written even when zero, so the coins and stars
        // drop to 0.
        RecordMapping.WriteBack(Read(Standard.Write(new Standard.SaveData { dia = 2, clientesDatos = [], ojos = "" }))!, store);
        (expected.monedas, expected.estrellas, expected.dia, expected.clientesDatos, expected.ojos) = (0, 0, 2, [], "");
        Assert.Equal(Json(expected), Json(RecordMapping.Fill(store)));
    }

    /// <summary>
    /// The unit is settled before rounding: 1,048,575 bytes are just under 1024 KB and stay in KB,
    /// though they round to 1024. The smallest long is -8 × 2^60, and its absolute value does not
    /// fit in a long.
    /// </summary>
    [Theory]
    [InlineData(0, "0B")]
    [InlineData(512, "512 B")]
    [InlineData(1024, "1 KB")]
    [InlineData(-1536, "-1.5 KB")]
    [InlineData(1_000_000, "976.56 KB")]
    [InlineData(1_048_575, "1024 KB")]
    [InlineData(long.MinValue, "-8 EB")]
    public void A_size_is_given_in_its_largest_unit_and_the_games_language(long bytes, string expected)
    {
        Assert.Equal(expected, CloudSaveScript.FormatSize(bytes, CultureInfo.GetCultureInfo("en")));
        Assert.Equal(expected.Replace('.', ','), CloudSaveScript.FormatSize(bytes, CultureInfo.GetCultureInfo("pt")));
    }

    /// <summary>It has all that a writer may do: shared lists, entries and texts, spare capacity, and empty values.</summary>
    static Standard.SaveData Played()
    {
        // One object stands in two lists, and twice in one of them, so the reader has to resolve
        // references to entries it has already read.
        var latte = new Standard.ItemBebida { bebida = (Standard.Bebida)4, posibilidadDePedido = 35 };
        // Two of the 300 places are taken, which leaves a run of 298 nulls, more than a one-byte
        // count can hold.
        List<string?> friends = new(capacity: 300) { "Sol", "Sofía ☕" };
        // The text of 200 letters is longer than 127, the most that a one-byte length prefix can
        // express.
        return new()
        {
            monedas = -12.75f,
            estrellas = 9,
            dia = 31,
            itemsObtenidos = ["medialunas", "galletas", new('x', 200)],
            vestimentaObtenidos = [],
            bebidasDisponibles = [new(), latte],
            bebidasDesbloqueadas = [latte, latte],
            bebidasRecetas = new(capacity: 8) { 0, (Standard.Bebida)9 },
            clientesDisponibles = friends,
            clientesDatos = new(4) { new() { nombre = "Sol", corazones = -3 }, new() { nombre = "Dante", corazones = 40 } },
            listaLogrosGuardados = friends,
            listaEstrellasVistas = ["Sol"],
            carolDato = true,
            elizabethDato2 = true,
            solDato = true,
            vestirGratisDisponible = true,
            salaPared = "",
            decoMesa = "florero",
            ojos = "Sol",
        };
    }

    static byte[] Mutate(byte[] whole, Random dice)
    {
        var bytes = whole.ToList();
        for (var left = dice.Next(1, 4); left > 0; left--)
        {
            // Stopping 8 bytes before the end leaves room for the longest removal, which is 7
            // bytes.
            var at = dice.Next(bytes.Count - 8);
            byte[] patch = dice.Next(3) switch
            {
                0 => [(byte)dice.Next(256)],
                1 => BitConverter.GetBytes(dice.Pick([-1, 0, 1, 1 << 16, 1 << 27, int.MaxValue])),
                _ => [0xff, 0xff, 0xff, 0xff, 0x03], // The length of a huge text.
            };
            // Three times in four the patch overwrites as many bytes as it has, so the length
            // stays; otherwise 0 to 7 bytes go, which usually shifts all that follows.
            bytes.RemoveRange(at, dice.Next(4) == 0 ? dice.Next(8) : patch.Length);
            bytes.InsertRange(at, patch);
        }
        return [.. bytes];
    }

    /// <summary>Also checks that a refusal, and nothing else, is logged.</summary>
    static SaveData? Read(byte[] bytes)
    {
        List<string> complaints = [];
        var record = RecordReader.TryRead(new MemoryStream(bytes), complaints.Add);
        // A refusal must give exactly one complaint and a success none. Only the start of the line
        // is compared, as the rest depends on the damage.
        Assert.Equal(record is null ? [Refusal] : [], complaints.Select(line => line[..Refusal.Length]));
        return record;
    }

    static byte[] Write(SaveData record)
    {
        using var stream = new MemoryStream();
        RecordWriter.Write(record, stream);
        return stream.ToArray();
    }

    static string Json(object? record) => JsonSerializer.Serialize(record, Fields);
}
