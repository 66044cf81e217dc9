/*
 * Tries SaveStore against real files in a scratch folder. Save and Delete change what the store
 * holds, and Commit writes it out with one file to a key; opening a new store on the same folder
 * stands for restarting the game. Beside the keys the store keeps entries of its own, such as
 * .previous for the copy to fall back on and .damaged for what could not be read. The tests
 * damage, block or copy these files, then check what Load gives and how many lines were logged.
 */
using System.Globalization;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Engine.Storage;

public sealed class SaveStoreTests : IDisposable
{
    readonly ScratchFolder scratch = new();
    readonly ListLog log = new();

    string Folder => scratch["save"];

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// A new store has nothing in memory from the last one, so what it loads comes from the disk.
    /// </summary>
    SaveStore Open(string? folder = null) => new(folder ?? Folder, log);

    /// <summary>
    /// Called twice with one key, it leaves the second value in the key's file and the first in
    /// .previous, which the tests of damaged files rely on.
    /// </summary>
    void SaveAndCommit<T>(string key, T value)
    {
        var store = Open();
        store.Save(key, value);
        store.Commit();
    }

    static List<ItemBebida> Menu(Bebida drink) => [new() { bebida = drink, posibilidadDePedido = 7 }];

    [Fact]
    public void Each_key_is_one_compact_file_in_any_culture()
    {
        // This culture writes a decimal comma, so a number formatted by it would reach the file as
        // 1234,5.
        CultureInfo.CurrentCulture = new CultureInfo("es-AR");
        SaveAndCommit("coins", 1234.5f);
        SaveAndCommit("menu", Menu(Bebida.Latte));
        SaveAndCommit("hearts", new List<ClienteDatos> { new("Inés", -2) });

        Assert.Equal("1234.5", File.ReadAllText(scratch["save/coins"]));
        Assert.Equal("""[{"bebida":4,"posibilidadDePedido":7}]""", File.ReadAllText(scratch["save/menu"]));
        Assert.Equal("""[{"nombre":"Inés","corazones":-2}]""", File.ReadAllText(scratch["save/hearts"]));
        var store = Open();
        Assert.Equal(1234.5f, store.Load("coins", 0f));
        // Emptying a loaded list must not change what the store gives next, so the second load
        // still finds the entry.
        store.Load<List<ClienteDatos>>("hearts", []).Clear();
        Assert.Equal([new("Inés", -2)], store.Load<List<ClienteDatos>>("hearts", []));
    }

    [Theory]
    [InlineData(false, "coins 40, day 3, gift False, wall mint")]
    [InlineData(true, "coins 40, day 0, gift False, wall mint")]
    public void A_kill_at_any_step_leaves_the_frame_whole_or_absent(bool wipe, string after)
    {
        const string before = "coins 100, day 3, gift True, wall none";
        static string State(SaveStore s) =>
            $"coins {s.Load("coins", 0)}, day {s.Load("day", 0)}, gift {s.Has("gift")}, wall {s.Load("wall", "none")}";
        SaveAndCommit("coins", 100);
        SaveAndCommit("day", 3);
        SaveAndCommit("gift", true);
        File.WriteAllText(scratch["save/SaveData.save"], "record");
        List<string> leftBehind = [];
        // Copies the folder before each step that the store takes on disk. Each copy is what a
        // kill at that moment would leave behind.
        var store = new SaveStore(new SaveFolder(Folder) { BeforeStep = () => leftBehind.Add(scratch.Copy("save")) }, log);

        // After a wipe the day falls back to its default of 0, while coins and wall are saved
        // again below.
        if (wipe)
            store.DeleteAll();
        store.Save("coins", 40);
        store.Save("wall", "mint");
        store.Delete("gift");
        // The store answers with the pending changes before they are committed.
        Assert.Equal(after, State(store));
        store.Commit();

        // A wipe also removes this file, which is not one of the keys saved here; an ordinary
        // commit leaves it alone.
        Assert.Equal(!wipe, File.Exists(scratch["save/SaveData.save"]));
        // Reopens each copy, and last the finished folder, as a restart would. Each must also take
        // a further commit without its state changing, so that a half-done write is not finished
        // or undone later on.
        var states = leftBehind.Append(Folder).Select(folder =>
        {
            var restarted = Open(folder);
            var state = State(restarted);
            restarted.Save("later", true);
            restarted.Commit();
            Assert.Equal(state, State(Open(folder)));
            return state;
        });
        // Distinct keeps the order of first appearance, so the old state must come first and the
        // new one after it. A mixture, such as new coins with the old gift, would add a third.
        Assert.Equal([before, after], states.Distinct());
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""[{"bebida":4,"posibi""")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("[null]")]
    [InlineData("[{}]")]
    [InlineData("""[{"bebida":"Latte","posibilidadDePedido":7}]""")]
    [InlineData("""[{"bebida":99,"posibilidadDePedido":7}]""")]
    public void An_unreadable_file_gives_way_to_its_previous_copy_or_else_the_default(string damage)
    {
        // Leaves Moca as the previous copy and Latte as the current one.
        SaveAndCommit("menu", Menu(Bebida.Moca));
        SaveAndCommit("menu", Menu(Bebida.Latte));
        Bebida Loaded() => Open().Load("menu", Menu(Bebida.Vacio))[0].bebida;

        File.WriteAllText(scratch["save/menu"], damage);
        // Two stores load in turn and both give the previous copy. The single log line below shows
        // that the second met no damage: the first had dealt with it.
        Assert.Equal([Bebida.Moca, Bebida.Moca], [Loaded(), Loaded()]);
        Assert.Contains("menu", Assert.Single(log.Lines));
        Assert.Equal(damage, File.ReadAllText(scratch["save/.damaged/menu"]));

        File.WriteAllText(scratch["save/menu"], damage);
        File.WriteAllText(scratch["save/.previous/menu"], damage);
        // With both copies damaged, only the caller's default is left, and the key counts as
        // absent.
        Assert.Equal(Bebida.Vacio, Loaded());
        Assert.False(Open().Has("menu"));
    }

    [Fact]
    public void A_balance_that_is_not_finite_is_neither_saved_nor_loaded()
    {
        SaveAndCommit("coins", 5f);
        // Saving NaN is refused with one log line, and the 5 stays.
        SaveAndCommit("coins", float.NaN);
        Assert.Single(log.Lines);
        // Too large for a float, so it would load as infinity. The default below is 0, so a 5 can
        // only have come from the previous copy.
        File.WriteAllText(scratch["save/coins"], "1e99");

        Assert.Equal(5f, Open().Load("coins", 0f));
    }

    [Fact]
    public void A_refused_write_is_logged_once_and_lands_when_the_disk_recovers()
    {
        // A file in the folder's place makes writing fail until it is deleted below.
        File.WriteAllText(Folder, "a file where the folder should be");
        var store = Open();
        for (var frame = 0; frame < 200; frame++)
        {
            // The value changes for ten frames and then stays at 9, so the failure must be logged
            // once through both changing and idle frames.
            store.Save("day", Math.Min(frame, 9));
            store.Commit();
        }
        Assert.Single(log.Lines);
        // While the disk refuses, the value still loads from the store's memory.
        Assert.Equal(9, store.Load("day", 0));
        Assert.True(store.IsRefused);

        File.Delete(Folder);
        // Nothing is saved again here: Commit alone has to retry what is waiting, and must succeed
        // within these 200 calls.
        for (var frame = 0; frame < 200; frame++)
            store.Commit();

        Assert.Equal(9, Open().Load("day", 0));
        Assert.False(store.IsRefused);
    }

    [Theory]
    [InlineData("coins", true)]
    [InlineData(".previous/coins", true)]
    [InlineData(".accepted", false)]
    [InlineData(".previous", false)]
    [InlineData(".damaged", false)]
    [InlineData(".draft", false)]
    public void An_entry_in_the_way_is_set_aside_and_every_later_day_lands(string entry, bool isFolder)
    {
        SaveAndCommit("coins", 10);
        SaveAndCommit("day", 1);
        // Puts the wrong kind of thing in the way: a folder where a key's file belongs, or a file
        // under a name that the store uses itself.
        var path = scratch[$"save/{entry}"];
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        // Does nothing if no file is there, which is so once a folder has been deleted above.
        File.Delete(path);
        if (isFolder)
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        else
            File.WriteAllText(path, "not ours");

        var store = Open();
        for (var day = 2; day <= 4; day++)
        {
            store.Save("coins", 10 * day);
            store.Save("day", day);
            store.Commit();
            Assert.False(store.IsRefused);
            // Read by new stores, so each day must have reached the disk: day 3 gives 30 coins and
            // 3.
            Assert.Equal((10 * day, day), (Open().Load("coins", 0), Open().Load("day", 0)));
        }

        Assert.False(Directory.Exists(scratch["save/.accepted"]));
        Assert.Empty(log.Lines);
        // Only the folder cases are held to this: a folder at .previous/coins must end up whole at
        // .damaged/coins, with what was inside it.
        if (entry != ".damaged")
            Assert.True(Directory.Exists(scratch[$"save/.damaged/{Path.GetFileName(entry)}/inside"]) || !isFolder);
    }

    [Fact]
    public void What_is_set_aside_is_the_start_of_the_last_damaged_copy_of_each_key()
    {
        SaveAndCommit("menu", Menu(Bebida.Latte));
        for (var round = 0; round < 3; round++)
        {
            File.WriteAllBytes(scratch["save/menu"], [.. Enumerable.Repeat((byte)'x', 1 << 20)]);
            // One commit is enough to have a copy to fall back on: Latte was saved once and comes
            // back in all three rounds.
            Assert.Equal(Bebida.Latte, Open().Load("menu", Menu(Bebida.Vacio))[0].bebida);
        }

        var kept = Assert.Single(Directory.GetFileSystemEntries(scratch["save/.damaged"]));
        // Each damaged file is 1,048,576 bytes, of which at most 65,536 may be kept. The rounds
        // replace one another, so a single entry remains.
        Assert.InRange(new FileInfo(kept).Length, 1, 64 * 1024);
    }

    [Theory]
    [InlineData("1e300")]
    [InlineData("-1e300")]
    [InlineData("1e39")]
    [InlineData("1e400")]
    [InlineData("-20000000")]
    public void A_value_that_play_cannot_reach_gives_way_to_its_previous_copy(string damage)
    {
        // Load takes this as its test of a value. One that fails counts as damaged even if it is a
        // readable number, as -20000000 is.
        static bool CanBe(double coins) => Math.Abs(coins) <= 10_000_000;
        SaveAndCommit("coins", 5.0);
        SaveAndCommit("coins", 7.0);
        File.WriteAllText(scratch["save/coins"], damage);

        // The previous copy holds 5, the current one held 7 and the default is 50, so the result
        // shows which was used.
        Assert.Equal(5.0, Open().Load("coins", 50.0, CanBe));
        Assert.Contains("coins", Assert.Single(log.Lines));
        File.WriteAllText(scratch["save/coins"], damage);
        File.WriteAllText(scratch["save/.previous/coins"], damage);
        Assert.Equal(50.0, Open().Load("coins", 50.0, CanBe));
    }

    [Fact]
    public void No_key_reaches_outside_the_folder_or_into_another_key()
    {
        // Paths that climb out, an absolute path, an empty name, separators, a null character, a
        // name the store uses itself, a Windows device name, and one longer than common file
        // systems allow.
        string[] keys = ["../out", @"..\out", scratch["out"], "..", "", "a/b", "a\0", ".accepted", "NUL", new('k', 500)];
        foreach (var key in keys)
            SaveAndCommit(key, key);

        // Each key was saved with itself as the value, so two that shared a file would give one of
        // them the wrong text, and a missing one would give the default.
        Assert.Equal(keys, keys.Select(key => Open().Load(key, "lost")));
        Assert.Equal([Folder], Directory.GetFileSystemEntries(scratch.Root));
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var store = Open();
        // Gets the first write out of the way, so that nothing is pending when the count starts.
        store.Save("flag", true);
        store.Commit();

        // Counts this thread's allocations only, so other tests running alongside do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        store.Has("flag");
        store.Commit();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Readying_the_saves_ahead_passes_over_what_they_cannot_hold()
    {
        // Besides the game's own types this passes a byte-sized enum, an enum inside an open
        // generic type, which cannot have values, and a string. None may make it throw, and the
        // saves must work afterwards.
        SaveStore.Rehearse([.. typeof(Comida).Assembly.GetTypes(), typeof(Small), typeof(Nested<>.Kind), typeof(string)]);
        SaveAndCommit("menu", Menu(Bebida.Latte));

        Assert.Equal(Bebida.Latte, Open().Load("menu", Menu(Bebida.Vacio)).Single().bebida);
    }

    enum Small : byte { Only }

    static class Nested<T>
    {
        public enum Kind { Only }
    }
}
