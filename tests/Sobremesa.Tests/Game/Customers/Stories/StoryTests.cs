/*
 * Plays the customers' stories through the café and checks what is said, worn, heard, saved and
 * rewarded. Meet opens a café at a given chapter with given flags and starts the day; the tests
 * then answer lines, serve or fail the order, and read the screen or the store. Choices and
 * rewards are held back until Continue after a won day, so many tests compare the state before and
 * after that call. Restart then proves that the result comes from the save and not from memory.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Shop;

namespace Sobremesa.Tests.Game.Customers;

public class StoryTests
{
    static PedidoEspecialEventos Events => PedidoEspecialEventos.Instance;
    static string Body => ClientesManager.Instance.imagenCuerpo.Sprite!.Name;
    static string Face => ClientesManager.Instance.imagenExpresion.Sprite!.Name;
    static bool MusicPlays => MusicManager.Instance.musicaAudioSource.IsPlaying;

    [Theory]
    [InlineData(1, "AlanaRojo", "AlanaPastel")]
    [InlineData(2, "AlanaPastel", "AlanaRojo")]
    public void A_choice_is_saved_with_its_chapter_when_the_day_is_won(int answer, string chosen, string other)
    {
        using var cafe = Meet("Alana", 1);
        cafe.HearTheChapter(answer);
        cafe.PlayTheDay();
        // Playing the day through is not enough to write the choice; it waits for Continue.
        Assert.False(cafe.Store.Has(chosen));

        cafe.Continue();
        cafe.Restart();

        Assert.Equal((true, false), (cafe.Store.Has(chosen), cafe.Store.Has(other)));
        Assert.Equal(["AlanaCapitulo1"], cafe.ChaptersTold);
    }

    [Theory]
    [InlineData("Alana", 1)]
    [InlineData("Arturo", 4)]
    [InlineData("Dorian", 4)]
    public void A_failed_story_order_shows_no_ending_fails_the_day_and_saves_nothing(string customer, int chapter)
    {
        using var cafe = Meet(customer, chapter);
        // Taken once the chapter has opened, to compare with the state after the failure and the
        // retry.
        var (opening, saved) = (Words(cafe), SavedFiles(cafe));
        var endingShown = false;
        // Watched on each frame, as an ending that opened and closed again would not show in a
        // check at the end.
        cafe.FramePlayed += () => endingShown |= cafe.IsShown("ending");

        cafe.FailTheDay();
        Assert.Equal([customer], ClienteCorazonesManager.Instance.clientesAtendidos);
        Assert.Equal((false, false, true), (endingShown, cafe.IsShown("continue"), cafe.IsShown("retry")));
        cafe.Retry();
        // The retry must tell the chapter again from its first line.
        Assert.Equal(opening, Words(cafe));

        // Nor does any of it wait for the save point of a day on which the chapter is not told.
        ClientesManager.Instance.almacenPedidos = new([]);
        Assert.Equal(saved, SavedFiles(cafe));
        cafe.GoHome();
        cafe.StartDay();
        cafe.PlayTheDay();
        cafe.Continue();
        // Only the chapters the save began with count as told: a failed fourth chapter leaves 3, a
        // failed first one 0.
        Assert.Equal(chapter - 1, cafe.ChaptersTold.Count);
        // Covers both of Alana's choices, the achievement list and a reward key, so nothing from
        // the failed day may slip into the later save.
        Assert.DoesNotContain(["AlanaRojo", "AlanaPastel", "ListaLogros", "decoPuertaKey"], cafe.Store.Has);
        Assert.DoesNotContain("Robby", ClientesManager.Instance.clientesDisponibles);
    }

    [Fact]
    public void A_finale_served_well_on_a_day_lost_to_debt_shows_no_ending()
    {
        using var cafe = Cafe.OnDay(11, save =>
        {
            Cafe.AtChapter("Arturo", 4)(save);
            // A debt this deep outweighs a well-played day, so the day is lost even though the
            // finale's order was served well.
            save.Save("keyMoney", -5000f);
        });
        cafe.StartDay();
        var endingShown = false;
        cafe.FramePlayed += () => endingShown |= cafe.IsShown("ending");

        cafe.PlayTheDay();

        Assert.Equal((false, false, true), (endingShown, cafe.IsShown("continue"), cafe.IsShown("retry")));
    }

    [Fact]
    public void The_next_customers_button_does_not_overwrite_a_choice_made_on_the_order_itself()
    {
        using var cafe = Cafe.OnDay(11, Cafe.AtChapter("Sol", 1));
        var (sol, caption) = (Storybook.Customer("Sol"), Assets.Text("common.next"));
        // The chapter is a single line that is both the order and the choice. Its captions are the
        // same as that of the button for the next customer, so the two uses of the button cannot
        // be told apart by their text.
        Dialogo question = new()
        {
            textoCliente = sol.pedidos[0],
            respuesta = Respuesta.Multiple,
            respuesta1 = caption,
            respuesta2 = caption,
            codigoRes1 = "first",
            codigoRes2 = "second",
        };
        ClientesManager.Instance.almacenPedidos = new([
            new() { cliente = sol, CorazonesNecesarios = 0, keyGuardado = "one-line", dialogo = [question] }]);
        cafe.StartDay();

        // Chooses the second code before the order is served. Moving on to the next customer uses
        // the same button and must not count as the first answer.
        cafe.Click("speech/answer2");
        cafe.PlayTheDay();
        cafe.Continue();

        Assert.Equal((false, true), (cafe.Store.Has("first"), cafe.Store.Has("second")));
    }

    [Theory]
    [InlineData(1, "stories.sol.coats.4.say")]
    [InlineData(2, "stories.sol.coats.5.say")]
    public void The_second_answer_of_a_skip_passes_over_one_line(int answer, string next)
    {
        using var cafe = Meet("Sol", 2);
        // Answers up to the line that sets the skip, so the answer under test is given on that
        // line and no other.
        AnswerUntil(cafe, () => PedidoEspecialManager.Instance.saltearDialogo);

        cafe.AnswerTheLine(answer);

        Assert.Equal(Assets.Text(next).Text, Words(cafe));
    }

    /// <summary>
    /// The flags are answers saved in earlier chapters. Elizabeth's fourth chapter covers all four
    /// pairings of ElizabethPoema and libroOpcion1, from both set (reslibroFinal1) to neither
    /// (reslibroFinal4). Lorenzo's second chapter without a flag follows the game.
    /// </summary>
    [Theory]
    [InlineData("Lorenzo", 1, 1, "", "lorenzo.events.dialogosApp.1")]
    [InlineData("Lorenzo", 1, 2, "", "lorenzo.events.dialogosGame.0")]
    [InlineData("Lorenzo", 4, 1, "app", "lorenzo.events.dialogosApp.9")]
    [InlineData("Lorenzo", 2, 1, "", "lorenzo.events.dialogosGame.2")]
    [InlineData("Elizabeth", 3, 1, "ElizabethPoema", "elizabeth.events.resPoema2")]
    [InlineData("Elizabeth", 3, 1, "", "elizabeth.events.dialogoNovela")]
    [InlineData("Elizabeth", 4, 1, "ElizabethPoema libroOpcion1", "elizabeth.events.reslibroFinal1")]
    [InlineData("Elizabeth", 4, 1, "ElizabethPoema", "elizabeth.events.reslibroFinal2")]
    [InlineData("Elizabeth", 4, 1, "libroOpcion1", "elizabeth.events.reslibroFinal3")]
    [InlineData("Elizabeth", 4, 1, "", "elizabeth.events.reslibroFinal4")]
    public void A_story_remembers_what_the_player_answered(string customer, int chapter, int answer, string flags, string key)
    {
        using var cafe = Meet(customer, chapter, flags);
        // Every line of the chapter is joined together, because the expected words may come at any
        // point in it. The same text shows whether a placeholder was left unfilled anywhere.
        var heard = "";
        for (; cafe.IsInDialogue; cafe.AnswerTheLine(answer))
        {
            cafe.Listen();
            heard += cafe.TextOf("speech");
        }

        Assert.Contains(Assets.Text($"stories.{key}").Text, heard);
        Assert.DoesNotContain(Dialogo.WordPlaceholder, heard);
    }

    [Fact]
    public void A_line_and_its_word_follow_a_change_of_language()
    {
        using var cafe = Meet("Elizabeth", 2, "ElizabethPoema");

        cafe.Stage.SelectLanguage("es");

        // The line and the word that fills it must both change language; translating only the line
        // would leave a foreign word inside it.
        var line = Assets.Text("stories.elizabeth.pencil.1.say").In("es");
        Assert.Equal(line.Replace("XX", Events.libroPoema.In("es")), Words(cafe));
    }

    /// <summary>
    /// Without a flag Alana wears blue, and with both AlanaRojo and AlanaVerde the green wins.
    /// ArturoAlt changes Arturo only, so Elizabeth keeps her usual body.
    /// </summary>
    [Theory]
    [InlineData("Alana", "", "alana/body-blue")]
    [InlineData("Alana", "AlanaRojo AlanaVerde", "alana/body-green")]
    [InlineData("Arturo", "ArturoAlt", "arturo/body-alt")]
    [InlineData("Elizabeth", "ArturoAlt", "elizabeth/body")]
    public void An_outfit_is_worn_from_the_first_line_to_the_reply(string customer, string flags, string body)
    {
        using var cafe = Meet(customer, 3, flags);
        Assert.Equal($"customers/{body}", Body);

        // Taking and serving the order changes the customer's expression and reply, which must not
        // put the usual body back.
        cafe.TakeTheOrder();
        cafe.ServeTheOrder();

        Assert.Equal($"customers/{body}", Body);
    }

    /// <summary>
    /// The seconds are the length of each performance. It is checked half a second before the end
    /// and again half a second after it.
    /// </summary>
    [Theory]
    [InlineData("", "violin", 16)]
    [InlineData("SolUkelele", "ukulele", 20)]
    public void A_performance_replaces_the_music_and_cannot_be_clicked_away(string flags, string instrument, float seconds)
    {
        using var cafe = Meet("Sol", 4, flags);
        AnswerUntil(cafe, () => Events.IsPerforming);
        Assert.Contains($"music/sol-{instrument}", cafe.Sounds);

        // Clicks the spot where the answer button stands instead of the button itself, since the
        // speech is hidden and the click must do nothing.
        cafe.ClickAt(cafe.CentreOf(cafe.Find("speech/answer1")));
        cafe.Wait(seconds - 0.5f);
        // While the instrument plays, the speech is hidden and the café's music is silent; both
        // return when it ends, with the closing pose.
        Assert.Equal(($"customers/sol/playing-{instrument}", false, false), (Body, cafe.IsShown("speech"), MusicPlays));

        cafe.Wait(1);
        Assert.Equal(($"customers/sol/pose-{instrument}", true, true), (Body, cafe.IsShown("speech"), MusicPlays));
        Assert.Equal(Assets.Text("stories.sol.recital.5.say").Text, Words(cafe));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_home_just_before_or_during_a_performance_leaves_nobody_mute(bool during)
    {
        using var cafe = Meet("Sol", 4);
        // False stops at noMostrarTexto, when the speech is about to be hidden but the playing has
        // not begun; true stops in the middle of the performance.
        AnswerUntil(cafe, () => during ? Events.IsPerforming : Events.noMostrarTexto);

        cafe.GoHome();
        Assert.Equal((false, true), (Events.solMusica.IsPlaying, MusicPlays));
        cafe.StartDay();
        // Longer than the 16 seconds of the violin, so a leftover end of the old performance would
        // have struck by now and changed the line or the body.
        cafe.Wait(20);

        Assert.Equal((Assets.Text("stories.sol.recital.1.say").Text, "customers/sol/body"), (Words(cafe), Body));
    }

    [Fact]
    public void Dorian_and_his_robot_take_turns_and_leave_together_as_one_customer()
    {
        // The cast is the name on the bubble, the main body and the companion's body. When the
        // robot speaks the two swap places, and by the end of the chapter they have swapped back.
        using var cafe = Meet("Dorian", 2);
        (string, string, string) Cast() =>
            (cafe.TextOf("speech/name"), Body, AparecerCliente2.Instance.imagenCuerpo.Sprite!.Name);

        cafe.AnswerTheLine();
        Assert.Equal(("Robby", "customers/robby/body", "customers/dorian/body"), Cast());
        Assert.Equal("customers/robby/face-normal", Face);
        cafe.HearTheChapter();
        Assert.Equal(("Dorian", "customers/dorian/body", "customers/robby/body"), Cast());

        cafe.TakeTheOrder();
        cafe.ServeTheOrder();
        cafe.SeeTheCustomerOff();
        // The companion must leave along with the main customer, or its body would stay on for the
        // next one.
        Assert.Equal((false, 2), (cafe.IsShown("companion/body"), ClientesManager.Instance.clienteNum));
    }

    /// <summary>
    /// The number of lines is how many are answered before the face is checked, so 1 looks at the
    /// second line of the chapter.
    /// </summary>
    [Theory]
    [InlineData("Arturo", 1, 1, "arturo/face-upset")]
    [InlineData("Arturo", 2, 1, "arturo/face-normal")]
    [InlineData("Dorian", 4, 1, "robby/face-happy")]
    [InlineData("Dorian", 2, 5, "dorian/face-upset")]
    public void A_line_is_said_with_the_face_that_fits_it(string customer, int chapter, int lines, string face)
    {
        using var cafe = Meet(customer, chapter);

        for (var line = 0; line < lines; line++)
            cafe.AnswerTheLine();

        Assert.Equal($"customers/{face}", Face);
    }

    [Theory]
    [InlineData("Arturo")]
    [InlineData("Alana")]
    [InlineData("Carol")]
    [InlineData("Dorian")]
    public void A_won_finale_leaves_its_reward_for_good(string customer)
    {
        using var cafe = Meet(customer, 4);
        cafe.PlayTheDay();
        // Winning the day does not hand the reward over yet; it comes with Continue and must still
        // be there after a restart.
        Assert.Empty(Rewarded());

        cafe.Continue();
        Assert.Equal([customer], Rewarded());
        cafe.Restart();
        Assert.Equal([customer], Rewarded());
    }

    [Fact]
    public void The_robot_that_Dorians_finale_brings_heads_the_next_days_queue()
    {
        using var cafe = Meet("Dorian", 4);
        cafe.PlayTheDay();
        cafe.FinishTheDay();

        cafe.StartDay();

        // The robot joins through the finale and is then treated as a new customer, ahead of those
        // already queued.
        Assert.Equal("Robby", cafe.Customer);
    }

    [Fact]
    public void Gifts_that_a_save_holds_as_keys_are_handed_over_once()
    {
        // Seeds the save with the two gifts in the form of keys. Loading must turn them into owned
        // items in the room and delete the keys, or they would be handed over again at the next
        // start.
        using var cafe = Cafe.OnDay(11, Cafe.AtChapter("Sol", 1, "PlantaArturo", "ZinniasAlana"));

        Assert.Equal(["Arturo", "Alana"], Rewarded());
        Assert.DoesNotContain(["PlantaArturo", "ZinniasAlana"], cafe.Store.Has);
    }

    [Fact]
    public void The_test_switch_puts_its_customer_first_with_the_test_chapters()
    {
        // The switch is set through Adjust while the scene is being set up, before the first day
        // is started.
        using var cafe = new Cafe(new() { Adjust = scene => scene.All<EventosTester>().Single().TestearCliente = true });

        // Two days, because a day tells one chapter of this customer and there are two test
        // chapters to hear.
        for (var day = 0; day < 2; day++)
        {
            cafe.StartDay();
            cafe.PlayTheDay();
            cafe.FinishTheDay();
        }

        Assert.Equal(["PruebaSol1", "PruebaSol2"], cafe.ChaptersTold);
    }

    /// <summary>
    /// The flags are separated by spaces, and an empty string gives none. The café is returned with
    /// the day started and the customer's first line open; the caller disposes of it.
    /// </summary>
    static Cafe Meet(string customer, int chapter, string flags = "")
    {
        var cafe = Cafe.OnDay(11, Cafe.AtChapter(customer, chapter, flags.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        cafe.StartDay();
        return cafe;
    }

    /// <summary>
    /// Checks before each answer, so it stops on the line where the condition first holds and
    /// leaves that line unanswered. The condition must come true within the chapter, as nothing
    /// else ends the loop.
    /// </summary>
    static void AnswerUntil(Cafe cafe, Func<bool> reached)
    {
        while (!reached())
            cafe.AnswerTheLine();
    }

    static string Words(Cafe cafe) => cafe.TextOf("speech/words");

    /// <summary>
    /// Contents in order of path, so a file that was changed, added or removed makes the two
    /// snapshots differ.
    /// </summary>
    static string[] SavedFiles(Cafe cafe) => [.. Directory.GetFiles(cafe.Store.Folder).Order().Select(File.ReadAllText)];

    /// <summary>The customers whose reward the café has.</summary>
    static IEnumerable<string> Rewarded()
    {
        var room = PersonalizacionCafeteria.Instance;
        // A gift counts only if it is both placed in the room and recorded as owned by the shop.
        bool Has(ItemTiendaSO gift) => room.IsInUse(gift) && TiendaManager.Instance.BuscarItemObtenido(gift.Codigo);

        (string Customer, bool Given)[] rewards =
        [
            ("Arturo", Has(Events.regaloArturo)), ("Alana", Has(Events.regaloAlana)), ("Carol", room.potus.Active),
            ("Dorian", ClientesManager.Instance.clientesDisponibles.Contains("Robby")),
        ];
        // The names come in the order of the list above, not in the order in which the rewards
        // were won.
        return rewards.Where(reward => reward.Given).Select(reward => reward.Customer);
    }
}
