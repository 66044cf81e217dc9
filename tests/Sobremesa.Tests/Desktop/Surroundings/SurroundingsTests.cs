/*
 * Checks what the desktop program does around the game: reading its options, claiming its data
 * folder, explaining a refused start, keeping its log and opening links. Most tests call the
 * classes directly and pass in what would come from the machine, such as environment variables,
 * the system's language or the action that opens an address. One starts the built program as a
 * process of its own and judges it by its exit code, error stream and log.
 */
using System.Diagnostics;
using Sobremesa.Desktop;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Desktop.Surroundings;

public sealed class SurroundingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no row of a theory finds files that another row
    /// left.
    /// </summary>
    readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void Options_are_read_and_have_defaults()
    {
        Assert.Equal(new LaunchOptions(null, 1280, 720), LaunchOptions.Parse());
        Assert.Equal(new LaunchOptions("my café", 1024, 768), LaunchOptions.Parse("--size", "1024x768", "--data-dir", "my café"));
    }

    /// <summary>
    /// The first argument is the option that the message must name. The fourth size is beyond the
    /// range of an int, and must still end in a StartupException, as Assert.Throws accepts no other
    /// type.
    /// </summary>
    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "1280x720x2")]
    [InlineData("--size", "99999999999x720")]
    [InlineData("--size")]
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    public void A_malformed_option_is_named(params string[] args) =>
        Assert.Contains(args[0], Assert.Throws<StartupException>(() => LaunchOptions.Parse(args)).Message);

    [Fact]
    public void A_data_folder_serves_one_copy_of_the_game_at_a_time()
    {
        var path = scratch["not/yet/there"];
        // The first folder is held open while the second is refused, though both are opened by the
        // same process.
        using (DataFolder.Open(path))
            Assert.Contains("Another copy", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);

        // Once let go, the folder opens again: what the first holder left behind must not count as
        // a copy running.
        DataFolder.Open(path).Dispose();
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        // A file stands where the parent folder would have to be, so making the folder fails
        // whatever rights the tests run with.
        File.WriteAllText(scratch["file"], "");
        var path = scratch["file/data"];

        Assert.Contains(path, Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
    }

    [Theory]
    [InlineData("", "", ":0", true)]
    [InlineData("", "", "", false)]
    [InlineData("--unattended", "", ":0", false)]
    [InlineData("", "true", ":0", false)]
    [InlineData("", "false", ":0", true)]
    public void A_refused_start_asks_for_a_click_only_where_somebody_may_be_watching(
        string option, string ci, string display, bool asks)
    {
        // The variables are handed over by a lookup, so a CI variable set where the tests run
        // cannot change the result.
        var environment = new Dictionary<string, string?> { ["CI"] = ci, ["DISPLAY"] = display };

        // Elsewhere a display is always there.
        Assert.Equal(asks || display == "" && !OperatingSystem.IsLinux(),
            StartupRefusal.MayAsk(option == "" ? [] : [option], name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("es", "en", "pt_BR.UTF-8", "es")] // The player's own choice, which the save keeps.
    [InlineData("none", "pt", "id_ID.UTF-8", "pt")] // No save yet: the system's interface.
    [InlineData("none", "iv", "id_ID.UTF-8", "id")] // An interface that the game does not speak: LANG.
    [InlineData("damaged", "es", null, "es")]
    [InlineData("a folder", "de", "id", "id")]
    [InlineData("fr", "de", "C.UTF-8", "en")]
    [InlineData("no data folder", "de", null, "en")]
    public void A_refused_start_speaks_the_language_of_the_save_else_of_the_system_else_English(
        string saved, string system, string? lang, string expected)
    {
        var folder = scratch["data"];
        // The save's folder is made in all rows, so "none" means a save folder without a language
        // in it.
        var key = Path.Combine(DataFolder.SaveIn(folder), SaveKeys.Language);
        Directory.CreateDirectory(DataFolder.SaveIn(folder));
        if (saved == "damaged")
            File.WriteAllText(key, "\"es");
        else if (saved == "a folder")
            Directory.CreateDirectory(key);
        else if (saved is not "none" and not "no data folder")
        {
            // Written by the store itself, so the value has the form that the game leaves on disk.
            var store = new SaveStore(DataFolder.SaveIn(folder), new ListLog());
            store.Save(SaveKeys.Language, saved);
            store.Commit();
        }

        // In the row with "fr", the save, the system's "de" and "C.UTF-8" each name no language of
        // the game, which leaves "en". A key that is damaged or a folder must be passed over, not
        // thrown.
        Assert.Equal(expected, StartupRefusal.LanguageOf(saved == "no data folder" ? null : folder, system, lang));
    }

    [Fact]
    public void Every_reason_for_a_refused_start_is_told_in_all_four_languages_or_else_in_the_English_line()
    {
        // Goes through the enum itself, so a reason added without its words in the phrasebook
        // fails here.
        foreach (var reason in Enum.GetValues<StartupReason>())
        {
            var problem = new StartupException(reason, "The English line.", "/home/ana/café", "Permission denied");
            var told = Phrasebook.Languages.Select(language => StartupRefusal.Words(problem, language, () => Assets.Phrasebook));

            // Four distinct texts, none of them the exception's own line, show that no language
            // borrows another's words, English included. A brace left over would be a placeholder
            // not filled in.
            Assert.Equal(4, told.Distinct().Count(words => words != problem.Message && !words.Contains('{')));
            // The box keeps each line whole, however wide: they are broken here, all but a path that is longer alone.
            Assert.All(told.SelectMany(words => StartupRefusal.Lines(words).Split('\n')),
                line => Assert.True(line.Length <= 64 || !line.Contains(' '), line));
        }

        // Three phrasebooks that cannot help follow: one without the phrase, one whose folder is
        // missing and one whose YAML is broken. Each is built inside the delegate, so that a
        // failure to load it happens within Words, which must still give the English line.
        var text = scratch["text"];
        foreach (var language in Phrasebook.Languages)
            Directory.CreateDirectory(Path.Combine(text, language));
        File.WriteAllText(Path.Combine(text, "en", "common.yaml"), "play: \"Play\"");
        var withoutThem = new StartupException(StartupReason.FolderInUse, "Another copy of the game is already using it.");
        Assert.Equal(withoutThem.Message, StartupRefusal.Words(withoutThem, "es", () => new Phrasebook(text)));
        Assert.Equal(withoutThem.Message, StartupRefusal.Words(withoutThem, "es", () => new Phrasebook(scratch["nowhere"])));
        foreach (var language in Phrasebook.Languages)
            File.WriteAllText(Path.Combine(text, language, "startup.yaml"), "folder-in-use: \"unclosed");
        Assert.Equal(withoutThem.Message, StartupRefusal.Words(withoutThem, "es", () => new Phrasebook(text)));
    }

    [Theory]
    [InlineData("settings.json", "CI=true")]
    [InlineData("settings.json", "--unattended")]
    [InlineData("lock", "CI=true")]
    [InlineData("lock", "--unattended")]
    public async Task A_refused_start_of_the_program_says_why_in_English_on_the_console_and_in_the_log_and_never_waits(
        string trouble, string unwatched)
    {
        var folder = Directory.CreateDirectory(scratch["data"]).FullName;
        // Spanish is saved so that the English expected below cannot come from the save's
        // language.
        var spanish = new SaveStore(DataFolder.SaveIn(folder), new ListLog());
        spanish.Save(SaveKeys.Language, "es");
        spanish.Commit();
        // Held by this process until the test ends, so the program started below finds the folder
        // in use.
        using var other = trouble == "lock" ? DataFolder.Open(folder) : null;
        if (trouble == "settings.json")
            File.WriteAllText(Path.Combine(folder, "settings.json"), """{"cloudFolder": 5}""");

        // CI is cleared and a display named, so that only the row's own setting tells the program
        // that nobody is watching. Its input stays open with nothing written, so a program that
        // waited for a key would run into the time limit.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Sobremesa.Desktop.dll"), "--data-dir", folder },
            RedirectStandardError = true,
            RedirectStandardInput = true,
            Environment = { ["CI"] = null, ["DISPLAY"] = ":0" },
        };
        if (unwatched == "CI=true")
            start.Environment["CI"] = "true";
        else
            start.ArgumentList.Add(unwatched);
        using var program = Process.Start(start)!;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Read to the end before waiting for the exit, as a program that fills an unread pipe
        // blocks. The one time limit covers both waits, and running out of it fails the test.
        var said = await program.StandardError.ReadToEndAsync(patience.Token);
        await program.WaitForExitAsync(patience.Token);

        var reason = trouble == "lock" ? "Another copy of the game" : "settings.json cannot be used";
        Assert.Equal(1, program.ExitCode);
        Assert.Contains(reason, said);
        // With "lock" too, the reason must reach the log in the folder that the other holder has
        // claimed.
        Assert.Contains(reason, File.ReadAllText(Path.Combine(folder, "game.log")));
    }

    [Fact]
    public void The_log_stays_bounded_keeps_its_latest_lines_and_survives_a_refusal()
    {
        var log = new FileLog(scratch["game.log"], mostBytes: 1000);
        for (var line = 0; line < 500; line++)
            log.Info($"line {line}");
        // This log's folder does not exist: the line is lost, and the call must not throw.
        new FileLog(scratch["nowhere/game.log"]).Error("lost");

        Assert.EndsWith("line 499", File.ReadLines(scratch["game.log"]).Last());
        // Adds up all files beside the log, so lines moved to another file would count as well.
        // Unbounded, 500 lines of at least 12 characters would come to 6000 bytes or more.
        Assert.InRange(new DirectoryInfo(scratch.Root).GetFiles().Sum(file => file.Length), 1000, 2100);
    }

    [Fact]
    public void A_line_logged_in_every_frame_is_written_once_and_counted()
    {
        var log = new FileLog(scratch["game.log"]);
        for (var frame = 0; frame < 600; frame++)
            log.Info("drag");
        // The same text as an error is another line: it ends the run, which brings out the count
        // of 600 - 1 = 599, and is written itself.
        log.Error("drag");

        // Each line is compared from after its first space, without the word that the log puts in
        // front.
        Assert.Equal(
            ["info: drag", "info: (and 599 more like it)", "error: drag"],
            File.ReadLines(scratch["game.log"]).Select(line => line.Split(' ', 2)[1]));
    }

    [Theory]
    [InlineData("https://example.org/a b\"c", "https://example.org/a%20b%22c")]
    [InlineData("HTTP://example.org", "http://example.org/")]
    [InlineData("privacy.html", "/assets/privacy.html")]
    [InlineData("", null)]
    [InlineData("../privacy.html", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("calc.exe", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Only_web_links_and_the_privacy_page_are_opened(string link, string? expectedEnd)
    {
        Uri? opened = null;

        // The delegate stands in for the system's browser, so a refused link leaves the address
        // null. Only the end is compared, since the privacy page's address begins with the scratch
        // folder's path.
        new LinkOpener(scratch["assets"], new ListLog(), address => opened = address).Open(link);

        if (expectedEnd is null)
            Assert.Null(opened);
        else
            Assert.EndsWith(expectedEnd, opened?.AbsoluteUri);
    }
}
