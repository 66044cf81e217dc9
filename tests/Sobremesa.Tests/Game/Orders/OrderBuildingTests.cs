/*
 * Checks how a customer's line with placeholders becomes an order and the words for it.
 * PedidoManager picks a line, fills it from the drinks on offer and the pastries in demand, and
 * has OrderLine.Without cut what cannot be had. Customer, Line, Offer and Demand set up those
 * inputs, and Build runs an ordinary order and returns its text. The managers are reached through
 * static instances, so a café must exist before Offer or Build is called. The first tests need
 * none, since they call Weights and OrderLine directly.
 */
using System.Text.RegularExpressions;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Orders;

public class OrderBuildingTests
{
    /// <summary>
    /// The weights 0, 3, 1 and 0 add up to 4, so the first pastry with weight reaches up to 3/4 and
    /// 0.75 already falls to the next. The ends 0 and 1 must not land on the weightless entries
    /// beside them.
    /// </summary>
    [Theory]
    [InlineData(0f, Comida.Medialuna)]
    [InlineData(0.749f, Comida.Medialuna)]
    [InlineData(0.75f, Comida.Dona)]
    [InlineData(1f, Comida.Dona)]
    public void A_weighted_pick_always_lands_on_an_entry_with_weight(float point, Comida expected) => Assert.Equal(
        expected,
        Weights.At(Demand((Comida.Galleta, 0), (Comida.Medialuna, 3), (Comida.Dona, 1), (Comida.Alfajor, 0)), point)!.comida);

    /// <summary>
    /// The cut column lists placeholders parted by spaces. Words that belong to a cut item go with
    /// it, a sentence left without items may go whole, and the joining word moves to the new last
    /// pair: "B1, C1 e C2" without C2 becomes "B1 e C1".
    /// </summary>
    [Theory]
    [InlineData("B1 and B2, please.", "B2", "B1, please.")]
    [InlineData("B1, C1 y C2. Gracias.", "C1", "B1 y C2. Gracias.")]
    [InlineData("B1, C1 e C2. Obrigado.", "C2", "B1 e C1. Obrigado.")]
    [InlineData("B1, C1, dan C2.", "C1", "B1 dan C2.")]
    [InlineData("BR, B2, C1, and C2.", "B2", "BR, C1, and C2.")]
    [InlineData("BR, B2, C1, and C2.", "B2 C2", "BR and C1.")]
    [InlineData("Tolong BR dan C1.", "BR", "Tolong C1.")]
    [InlineData("C1 and C2, for audit purposes. And B1.", "C1 C2", "B1.")]
    [InlineData("C1 y C2, con fines de auditoría. Y B1.", "C2", "C1, con fines de auditoría. Y B1.")]
    [InlineData("B1 for me. Oh, C1!", "C1", "B1 for me.")]
    [InlineData("Oh, C1! B1 for me.", "C1", "B1 for me.")]
    [InlineData("B1 for the experiment and B2 as the control!", "B2", "B1!")]
    [InlineData("¡B1 para el experimento y B2 como grupo de control!", "B2", "¡B1!")]
    [InlineData("Hm. C1 for the road, and B1 for me.", "C1", "Hm. B1 for me.")]
    [InlineData("B1 with milk, B2 with sugar, C1 with jam.", "B2", "B1, C1 with jam.")]
    public void A_line_that_is_cut_short_still_reads_whole(string text, string cut, string expected) =>
        Assert.Equal(expected, OrderLine.Without(text, cut.Split(' ')));

    /// <summary>
    /// Cuts every order line of the game, customers' and stories', in every language, in every way that an order can
    /// come up short and then some: any of its items missing, so long as one is left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_order_line_of_the_game_still_reads_right_however_it_is_cut(string language)
    {
        // A story chapter contributes the last line of its dialogue, the one that holds the order.
        var lines = Roster.All.clientes.SelectMany(cliente => cliente.pedidos)
            .Concat(Storybook.Shipped.pedidosEspeciales.Select(chapter => chapter.dialogo[^1].textoCliente!));

        // Collects every broken rule before asserting, so one run reports all faulty lines. Three
        // placeholders give eight subsets, of which the empty and the full one are passed over,
        // leaving six cuts. Lines marked as whole are skipped because they are not cut.
        Assert.Empty(
            from line in lines
            where !OrderLine.IsWhole(line)
            let text = line.In(language)
            let asked = OrderLine.Placeholders.Where(text.Contains).ToList()
            from cut in Subsets(asked)
            where cut.Count > 0 && cut.Count < asked.Count
            let said = OrderLine.Without(text, cut)
            from rule in CutRules
            where rule.Broken(text, said, cut)
            select $"{line.Key} without {string.Join(" ", cut)}: \"{said}\" {rule.Fault}");
    }

    public static TheoryData<string> Languages => [.. Phrasebook.Languages];

    /// <summary>
    /// Item matches any of the five placeholders, and And the joining words of the languages in any
    /// case. Both are pieces of the patterns below.
    /// </summary>
    const string Item = "(?:B[1R2]|C[12])", And = "(?i:and|y|e|dan)";

    /// <summary>
    /// Each rule returns true when the text breaks it, and its Fault completes the failure message.
    /// They judge only the result of a cut, beside the text before it and the items removed.
    /// </summary>
    static readonly (string Fault, Func<string, string, List<string>, bool> Broken)[] CutRules =
    [
        ("loses an item that was had, or keeps one that was not", (text, said, cut) => OrderLine.Placeholders.Any(item =>
            Regex.Count(said, item) != (cut.Contains(item) ? 0 : Regex.Count(text, item)))),
        ("has a stray mark or space", (_, said, _) =>
            Regex.IsMatch(said, @"^\s*$|^[\s¡¿""“«]*[,.;:!?]|[,;:]\s*[,.;:!?]|\s[,;:]|\s{2}|\s$")),
        ("loses a line break", (text, said, _) => said.Count(mark => mark == '\n') != text.Count(mark => mark == '\n')),
        ("leaves an \"and\" hanging", (_, said, _) => Regex.IsMatch(said, $@"(?<![\p{{L}}“""]){And}(?=\s*([,.;:!?…]|$))")),
        ("ends a list without its \"and\"", (_, said, _) => Regex.IsMatch(said, $"{Item}, {Item}(?!,? {And} {Item}|, {Item})")),
        ("puts a comma before the \"and\" of two", (_, said, _) => Regex.IsMatch(said, $"(?<!{Item}, ){Item}, {And} {Item}")),
        ("leaves an \"and\" and an item with nothing to follow", (_, said, _) =>
        {
            // Splits the text after its closing marks, which stay with their sentence.
            var sentences = Regex.Matches(said, @"[^.!?…]+[.!?…]*").Select(sentence => sentence.Value).ToList();
            // "And B1." may stand alone only after a sentence that names an item. "C1, con fines
            // de auditoría. Y B1." passes, but without the C1 it would be a fault.
            return sentences.Index().Any(sentence => Regex.IsMatch(sentence.Item, $@"^\s*[¡¿]*{And} {Item}\W*$")
                && (sentence.Index == 0 || !Regex.IsMatch(sentences[sentence.Index - 1], Item)));
        }),
    ];

    /// <summary>
    /// Counts in binary, each bit standing for one item: for B1 and C1 the numbers 0 to 3 give
    /// nothing, B1, C1 and both, always in the order of the list.
    /// </summary>
    static IEnumerable<List<string>> Subsets(List<string> items) =>
        Enumerable.Range(0, 1 << items.Count).Select(bits => items.Where((_, i) => (bits >> i & 1) == 1).ToList());

    [Fact]
    public void A_line_said_whole_is_never_cut_short_and_settles_for_the_house_drink_only_when_no_other_will_do()
    {
        using var cafe = Cafe.OnDay(5);
        Offer(Bebida.Espresso);
        var customer = Customer("B1 and B2, please.");
        // With only espresso on offer neither line can be had in full. The plain one can be cut
        // and the whole one cannot, so the plain one must win every time.
        customer.pedidos = [Line("B1 next to B2. I must see them together.", OrderLine.Whole), .. customer.pedidos];

        // Repeated because a customer has several lines to choose from, and one build could get
        // the right one by chance.
        for (var i = 0; i < 20; i++)
            Assert.Equal("1 espresso, please.", Build(customer));

        // Only the whole line is left, so B2 has to be filled with the first house drink that is
        // not already B1.
        customer.pedidos = customer.pedidos[..1];
        var said = Build(customer);
        var house = BebidasManager.Instance.bebidasDisponibles;
        Assert.Equal((Bebida.Espresso, house.Find(item => item.bebida != Bebida.Espresso)!.bebida),
            (cafe.Order.bebida1, cafe.Order.bebida2));
        Assert.Matches(@"^1 espresso next to 1 [a-z ]+\. I must see them together\.$", said);
    }

    [Theory]
    [InlineData(1, @"^1 espresso and 2 [a-z ]+, please\. They are for looking like a customer\.$")]
    [InlineData(2, @"^2 [a-z ]+, please\. I have returned the tongue\.$")]
    public void A_story_order_said_whole_settles_for_the_house_drink_where_another_is_cut_and_both_can_be_served(
        int chapter, string said)
    {
        // The two save steps are joined into one delegate and run in turn: the first puts the
        // story at the chapter, the second leaves milk as the only unlocked drink.
        using var cafe = Cafe.OnDay(11, Cafe.AtChapter("Robby", chapter)
            + (save => save.Save(SaveKeys.UnlockedDrinks, new List<ItemBebida> { new() { bebida = Bebida.Leche } })));
        cafe.StartDay();
        cafe.TakeTheOrder();

        Assert.Matches(said, PedidoManager.Instance.textoBaseFinal);
        // Serving the substitute must finish the story order without failing it.
        cafe.ServeTheOrder();
        Assert.Equal((true, false), (PedidoManager.Instance.pedidoTerminado, PedidoManager.Instance.pedidoEspecialFallido));
    }

    [Fact]
    public void A_text_is_tagged_alike_in_every_language_or_not_at_all()
    {
        using var scratch = new ScratchFolder();
        void Write(string language, string line) =>
            File.WriteAllText(Directory.CreateDirectory(scratch[language]).FullName + "/lines.yaml", $"- {line}\n");
        foreach (var language in Phrasebook.Languages)
            Write(language, "!whole B1 next to B2.");

        // A phrase is found by its file's name and its place in the list, so the only line of
        // lines.yaml is lines.0.
        Assert.Equal(OrderLine.Whole, new Phrasebook(scratch.Root).Find("lines.0")!.Tag);
        // Overwrites one language without the tag. The exception has to name the phrase, or nobody
        // could tell which line disagrees.
        Write("es", "B1 al lado de B2.");
        Assert.Contains("lines.0", Assert.Throws<ContentException>(() => new Phrasebook(scratch.Root).Find("lines.0")).Message);
    }

    [Fact]
    public void An_order_has_distinct_items_from_the_menu_and_none_that_the_customer_refuses()
    {
        using var cafe = Cafe.OnDay(5);
        Offer(Bebida.Espresso, Bebida.Latte, Bebida.Leche);

        for (var i = 0; i < 20; i++)
        {
            // BR stands for the first drink, here with a quantity of 2, and must read the same at
            // both places in the line. The latte is offered but refused, which leaves exactly two
            // drinks for the two slots.
            var said = Build("BR, B2, C1 and C2. Yes, BR.", refused: Bebida.Latte);

            // Sorted before comparing, since either item may come first.
            Assert.Equal([Bebida.Espresso, Bebida.Leche], new[] { cafe.Order.bebida1, cafe.Order.bebida2 }.Order());
            Assert.Equal([Comida.Medialuna, Comida.Galleta], new[] { cafe.Order.comida1, cafe.Order.comida2 }.Order());
            Assert.Equal((2, 1, 2, 2), (cafe.Order.cantB1, cafe.Order.cantB2, cafe.Order.cantC1, cafe.Order.cantC2));
            Assert.Matches(@"^(2 [a-z ]+), 1 [a-z ]+, 2 \w+s and 2 \w+s\. Yes, \1\.$", said);
        }
    }

    [Fact]
    public void What_cannot_be_had_is_left_out_of_the_order_and_of_its_text()
    {
        // A weight of 0 leaves the doughnut on the list but never asked for, so cookies are the
        // only pastry and C2 stays empty.
        using var cafe = Cafe.OnDay(5, save =>
            save.Save("comidasDisponiblesGuardado", Demand((Comida.Galleta, 20), (Comida.Dona, 0))));
        Offer(Bebida.Espresso);

        Assert.Equal("1 espresso and 2 cookies.", Build("B1, B2, C1 and C2."));
        Assert.Equal((Bebida.Vacio, Comida.Ninguna), (cafe.Order.bebida2, cafe.Order.comida2));
        Assert.Contains(cafe.LogLines, line => line.Contains("B2"));
    }

    [Fact]
    public void A_customer_says_a_line_that_can_be_had_whole_and_otherwise_a_whole_part_of_one()
    {
        using var cafe = Cafe.OnDay(5);
        Offer(Bebida.Espresso);
        var dorian = Customer("B1 for the experiment and B2 as the control!");
        // With one drink and one pastry to be had, B2 and C2 cannot be filled. Only the last of
        // the three lines needs neither, so it is preferred to a cut version of the others.
        dorian.pedidos = [.. dorian.pedidos, Line("B1 for me. Oh, C1 and C2!"), Line("Just B1, please.")];
        ComestiblesRandomManager.Instance.comidasDisponibles = Demand((Comida.Galleta, 20));

        for (var i = 0; i < 20; i++)
            Assert.Equal("Just 1 espresso, please.", Build(dorian));
        // Choosing a line that fits means nothing was cut, so no complaint about a missing item
        // may appear.
        Assert.DoesNotContain(cafe.Complaints, complaint => complaint.Contains("B2") || complaint.Contains("C2"));

        // The right side still reads the old list, where index 1 is the line with "Oh, C1 and
        // C2!". Without pastry preferences the still life loses both its items, while the other
        // line keeps its first sentence.
        dorian.pedidos = [Line("C1 and C2, for a still life."), dorian.pedidos[1]];
        dorian.preferenciasComida = [];
        for (var i = 0; i < 20; i++)
            Assert.Equal("1 espresso for me.", Build(dorian));
    }

    [Fact]
    public void No_order_is_left_with_nothing_to_serve()
    {
        using var cafe = Cafe.OnDay(5);
        // The only drink on offer is the one refused, so the order falls back on an espresso
        // instead of coming out empty.
        Offer(Bebida.Latte);

        Assert.Equal("1 espresso.", Build("B1.", refused: Bebida.Latte));
    }

    [Fact]
    public void The_first_ordinary_order_of_a_day_unlocks_one_drink_and_asks_for_it_even_of_someone_who_refuses_it()
    {
        // Offer is not called here, because it marks the day's drink as already added and so would
        // suppress the unlocking under test.
        using var cafe = Cafe.OnDay(5);
        var menu = BebidasManager.Instance;
        var sol = Customer("First B1.", Bebida.Espresso);

        // A special order brings its own text, so it is set by hand. It must leave the day's new
        // drink for the first ordinary order.
        PedidoManager.Instance.textoBaseFinal = "C1";
        PedidoManager.Instance.ProcesarTexto(sol, pedidoEspecial: true);
        Assert.Empty(menu.bebidasDesbloqueadas);

        PedidoManager.Instance.ProcesarTexto(sol, pedidoEspecial: false);
        Assert.Equal("First 1 espresso.", PedidoManager.Instance.textoBaseFinal);
        // A second request on the same day is turned down and adds nothing, and the drink unlocked
        // is the very one that Sol refuses.
        Assert.False(menu.AgregarUnaBebidaDesbloqueada());
        Assert.Equal(Bebida.Espresso, Assert.Single(menu.bebidasDesbloqueadas).bebida);
    }

    [Fact]
    public void Every_order_line_fits_the_bubble_and_the_note_with_the_longest_names_in_every_language()
    {
        using var cafe = Cafe.OnDay(5);
        cafe.StartDay();
        // Taking an order first puts the bubble and the note on the screen, where their texts can
        // be measured.
        cafe.TakeTheOrder();
        Offer(Bebida.ChocolateCaliente, Bebida.LatteCanela);
        ComestiblesRandomManager.Instance.comidasDisponibles = Demand((Comida.FacturaMembrillo, 1), (Comida.RolloCanela, 1));
        var (order, plain) = (PedidoManager.Instance, Customer("B1"));

        foreach (var language in Phrasebook.Languages)
        {
            cafe.Stage.SelectLanguage(language);
            foreach (var line in Roster.All.clientes.SelectMany(cliente => cliente.pedidos))
            {
                // The same customer is given each line in turn, so only the wording and the
                // language change.
                plain.pedidos = [line];
                order.ProcesarTexto(plain, pedidoEspecial: false);
                // The texts are laid out in a frame, and only then can they tell whether they were
                // clipped.
                cafe.Frame();
                Assert.False(order.textoNota.IsClipped || order.textoCliente.IsClipped, $"{language}: {line.Key}");
            }
        }
    }

    [Fact]
    public void A_new_pastry_is_in_demand_and_settles_down_day_by_day()
    {
        using var cafe = Cafe.OnDay(5, save =>
            save.Save("comidasDisponiblesGuardado", Demand((Comida.Galleta, 25), (Comida.Dona, 15))));
        // The new pastry is added before the daily check and the restart loads what was saved: 25
        // has come down to 20, 15 is unchanged, and the newcomer stands at 80.
        ComestiblesRandomManager.Instance.CrearItemComida(Comida.Alfajor);
        ComestiblesRandomManager.Instance.VerificarLista();
        cafe.Restart();

        var demand = ComestiblesRandomManager.Instance;
        Assert.Equal([20, 15, 80], demand.comidasDisponibles.Select(item => item.posibilidadDePedido));
        // The weights add up to 115, so 80 of them should take about 800 of 1150 draws. The range
        // leaves 60 either way for chance.
        var alfajores = Enumerable.Range(0, 1150).Count(_ => demand.SeleccionarComidaAleatoria()!.comida == Comida.Alfajor);
        Assert.InRange(alfajores, 740, 860);
    }

    static List<ItemComida> Demand(params (Comida Pastry, int Weight)[] entries) =>
        [.. entries.Select(entry => new ItemComida { comida = entry.Pastry, posibilidadDePedido = entry.Weight })];

    /// <summary>
    /// Replaces the unlocked drinks and marks the day's new drink as added, so that building an
    /// order does not unlock another one behind the test's back.
    /// </summary>
    static void Offer(params Bebida[] drinks)
    {
        BebidasManager.Instance.bebidasDesbloqueadas = [.. drinks.Select(drink => new ItemBebida { bebida = drink })];
        BebidasManager.Instance.bebidasAgredadaDiaria = true;
    }

    static string Build(string line, params Bebida[] refused) => Build(Customer(line, refused));

    /// <summary>
    /// The text is read back from the manager, which also leaves the finished order for the test to
    /// inspect.
    /// </summary>
    static string Build(Cliente cliente)
    {
        PedidoManager.Instance.ProcesarTexto(cliente, pedidoEspecial: false);
        return PedidoManager.Instance.textoBaseFinal;
    }

    /// <summary>
    /// The phrase has English text only, enough for tests that stay in that language.
    /// </summary>
    static Phrase Line(string text, string? tag = null) => new("line", new Dictionary<string, string> { ["en"] = text }, tag);

    /// <summary>
    /// Builds a new customer from Sol's details, so a test can replace lines or preferences without
    /// changing the roster's own entry.
    /// </summary>
    static Cliente Customer(string line, params Bebida[] refused)
    {
        var sol = Roster.All.Find("Sol")!;
        return new()
        {
            nombre = sol.nombre,
            cuerpo = sol.cuerpo,
            expNormal = sol.expNormal,
            expSatisfecha = sol.expSatisfecha,
            expNegativa = sol.expNegativa,
            perfil = sol.perfil,
            pedidos = [Line(line)],
            preferenciasBebida = sol.preferenciasBebida,
            preferenciasComida = sol.preferenciasComida,
            bebidasExcluidas = [.. refused],
        };
    }
}
