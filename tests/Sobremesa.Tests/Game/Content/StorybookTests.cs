/*
 * Checks the chapters as data, without playing them, so that the dialogue code can rely on their
 * shape. Lines and Codes flatten chapters into lines and answer codes for the tests, and FaultOf
 * holds the rules for a single line in view of its neighbours. Most tests also cover the testing
 * chapters through All, while counts, story order and events concern the shipped ones only. One
 * test does play a day, to learn which file names the game itself saves under.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Shop;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Content;

/// <summary>What the dialogue and its events take for granted about the chapters.</summary>
public class StorybookTests
{
    static PedidoEspecial[] Shipped => Storybook.Shipped.pedidosEspeciales;
    static PedidoEspecial[] All => [.. Shipped, .. Storybook.ForTesting.pedidosEspeciales];

    [Fact]
    public void Every_customer_has_a_story_that_climbs_to_one_finale_and_an_achievement()
    {
        Assert.Equal(46, Shipped.Length);
        // Chapters are saved by this key, so the testing chapters may not share one with the
        // shipped ones either.
        Assert.Distinct(All.Select(chapter => chapter.keyGuardado));
        // Each kind of answer must occur in some shipped line, so none goes without an example.
        Assert.Equal(Enum.GetValues<Respuesta>(), Shipped.SelectMany(Lines).Select(line => line.respuesta).Distinct().Order());
        Assert.All(Shipped, chapter => Assert.InRange(chapter.dialogo.Length, 6, 12));
        Assert.All(Roster.All.clientes, cliente =>
        {
            var story = Array.FindAll(Shipped, chapter => chapter.cliente == cliente);
            // The sort is stable, so this demands that chapters stand in order of the hearts they
            // need, with ties allowed.
            Assert.Equal(story.OrderBy(chapter => chapter.CorazonesNecesarios), story);
            // The final chapter must be the only one so marked and also the last, or chapters
            // after the ending could never follow in order.
            Assert.Same(story[^1], Assert.Single(story, chapter => chapter.final));
            var achievement = Assert.Single(Storybook.Achievements, logro => logro.cliente == cliente.nombre);
            // An achievement has no fixed picture exactly when it is special.
            Assert.Equal(achievement.logroEspecial, achievement.imagen is null);
        });
    }

    [Fact]
    public void Every_line_can_be_shown_and_left() => Assert.Empty(
        from chapter in All
        from line in chapter.dialogo.Index()
        let fault = FaultOf(line.Item, before: chapter.dialogo[..line.Index], after: chapter.dialogo[(line.Index + 1)..])
        where fault is not null
        select $"{chapter.keyGuardado}, line {line.Index + 1}: {fault}");

    [Fact]
    public void Every_chapter_ends_in_an_order_that_can_be_served() => Assert.All(All, chapter =>
    {
        // Pastries the player has for certain when the chapter is told: the free ones and those
        // tied to this customer. Robby may also count on Dorian's.
        var surelyOwned = AlmacenTiendaSO.Shipped.itemsComida
            .Where(item => item.Precio == 0 || item.NombreCliente == chapter.cliente.nombre
                || (chapter.cliente.nombre, item.NombreCliente) is ("Robby", "Dorian"))
            .Select(item => item.Comida);

        Assert.Null(OrderLines.FaultOf(chapter.dialogo[^1].textoCliente!));
        // One preferred pastry outside that list is enough to fail, since the order could then ask
        // for something the shop has not got.
        Assert.Empty(chapter.cliente.preferenciasComida.Select(item => item.comida).Except(surelyOwned));
    });

    [Fact]
    public void Every_event_is_fired_and_every_answer_that_is_asked_after_can_be_given()
    {
        // The flags are read by reflection, so a new field in StoryFlags is covered without a
        // change here. The traveller's invitation is added by hand.
        var askedAfter = typeof(StoryFlags).GetFields().Select(flag => (string?)flag.GetValue(null)).Append("SabrinaEvento00");
        var fired = Shipped.SelectMany(Lines).Select(line => line.Evento).OfType<string>();

        Assert.Equal(PedidoEspecialEventos.EventNames.Order(), fired.Distinct().Order());
        // Neither side is made distinct, so a code offered by two answers fails unless it is also
        // listed twice.
        Assert.Equal(askedAfter.Order(), Shipped.SelectMany(Lines).SelectMany(Codes).Order());
    }

    [Fact]
    public void Answer_codes_are_plain_file_names_that_nothing_else_saves_under()
    {
        using var cafe = Cafe.OnDay(3);
        cafe.StartDay();
        cafe.PlayTheDay();
        cafe.FinishTheDay();
        // Played days show which files the game writes; the names added by hand are keys this day
        // need not produce.
        var taken = Directory.GetFiles(cafe.Store.Folder).Select(Path.GetFileNameWithoutExtension)
            .Concat(["PlantaArturo", "ZinniasAlana", "CarolPotus", "ListaLogros", "ListaEstrellas"]);

        Assert.All(All.SelectMany(Lines).SelectMany(Codes), code =>
        {
            Assert.Matches("^[A-Za-z0-9]+$", code);
            // Case is ignored because some file systems treat names that differ only in case as
            // one file.
            Assert.DoesNotContain(code, taken, StringComparer.OrdinalIgnoreCase);
        });
    }

    static Dialogo[] Lines(PedidoEspecial chapter) => chapter.dialogo;

    static IEnumerable<string> Codes(Dialogo line) => new[] { line.codigoRes1, line.codigoRes2 }.OfType<string>();

    /// <summary>
    /// Returns the first fault that matches, or null, so the order of the arms matters: the second
    /// Saltear arm reads after[0] only because the first has ruled out fewer than two following
    /// lines. A skip passes over one line; with only the order left after it, it would pass the
    /// order itself, and a passed line may hold neither an event nor a code. The last line must
    /// have the default answer and no replacement. The placeholder must be present in each language
    /// exactly when reemplazarPalabra is set.
    /// </summary>
    static string? FaultOf(Dialogo line, Dialogo[] before, Dialogo[] after) => line switch
    {
        { Evento: { } name } when !PedidoEspecialEventos.EventNames.Contains(name) => $"there is no event {name}",
        { Evento: "OcultarTexto", respuesta: not Respuesta.Ninguna } => "its answers would hide with the bubble",
        { Evento: "OcultarTexto" } when after is not [{ Evento: "SolTocarInstrumento" }, ..] => "nothing brings the speech back",
        { Evento: "SolTocarInstrumento", respuesta: Respuesta.Ninguna } => "a click would run on through the performance",
        { Evento: "RobotPrincipal" } when !before.Any(earlier => earlier.Evento == "DorianAcompaniado") => "the robot is not in",
        { Evento: not ("RobotPrincipal" or "DorianPrincipal") } when before is [.., { Evento: "RobotPrincipal" }] =>
            "Dorian would speak under the robot's name",
        { respuesta: Respuesta.Saltear } when after.Length < 2 => "its skip would pass the order",
        { respuesta: Respuesta.Saltear } when after[0].Evento is not null || Codes(after[0]).Any() =>
            "its skip would lose something",
        not { respuesta: Respuesta.PorDefecto, reemplazarPalabra: false, reemplazarDialogo: false } when after is [] =>
            "an order takes no answer and no replacement",
        { respuesta: not Respuesta.Multiple } when Codes(line).Any() => "it has a code but no choice",
        _ when Codes(line).Any() && before.SelectMany(Codes).Any() => "a day saves only one code",
        { Evento: null } and ({ reemplazarPalabra: true } or { reemplazarDialogo: true }) => "no event gives it its words",
        { textoCliente: null, reemplazarDialogo: false, Evento: not "OcultarTexto" } => "it says nothing",
        { textoCliente: { } words } when Phrasebook.Languages.Any(language =>
            words.In(language).Contains(Dialogo.WordPlaceholder) != line.reemplazarPalabra) =>
            "its word is missing, or left unfilled",
        _ => null,
    };
}
