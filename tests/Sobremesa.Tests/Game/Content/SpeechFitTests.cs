/*
 * Measures the longest form of each speech and answer in the labels of a running café, once for
 * each language. The test gathers the phrases from the chapters, the roster, the replies and the
 * events, and Misfits puts them one by one into a label after AtItsLongest has filled their
 * placeholders. All misfits are collected before the assertion, so one run reports every phrase
 * that needs shortening.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Tests.Game.Content;

/// <summary>Lays everything that a customer can say out in the real bubble, filled with the longest words it can take.</summary>
public class SpeechFitTests
{
    public static TheoryData<string> Languages => [.. Phrasebook.Languages];

    /// <summary>
    /// Looked up at each use because every language row builds its own café.
    /// </summary>
    static PedidoManager Order => PedidoManager.Instance;
    static PedidoEspecialEventos Events => PedidoEspecialEventos.Instance;

    [Theory, MemberData(nameof(Languages))]
    public void Every_line_fits_three_lines_and_every_answer_its_button(string language)
    {
        using var cafe = new Cafe(new() { Day = 3, Language = language });
        cafe.StartDay();
        var lines = Storybook.Shipped.pedidosEspeciales.SelectMany(chapter => chapter.dialogo).ToList();
        var replies = Order.pedidoRespuestas;
        Phrase?[] speeches =
        [
            .. lines.Select(line => line.textoCliente), .. Roster.All.clientes.SelectMany(cliente => cliente.pedidos),
            .. replies.respuestaPositiva, .. replies.respuestaDisconforme, .. replies.respuestaNegativa,
            .. Events.dialogosApp, .. Events.dialogosGame, Events.dialogoPoema, Events.dialogoNovela,
            Events.reslibroFinal1, Events.reslibroFinal2, Events.reslibroFinal3, Events.reslibroFinal4,
        ];
        Phrase?[] answers =
        [
            .. lines.Select(line => line.respuesta1), .. lines.Select(line => line.respuesta2),
            Events.resPoema1, Events.resPoema2, Events.resNovela1, Events.resNovela2,
        ];

        // Both answers of a line are measured in the first button, which stands for the second as
        // well.
        string[] misfits =
            [.. Misfits(Order.textoCliente, speeches, mostLines: 3), .. Misfits(Order.textoBoton1, answers, mostLines: 1)];

        Assert.True(misfits is [], string.Join('\n', misfits));

        // Nulls are dropped by OfType, so lines without a speech or an answer need no filtering
        // above. The label is shared, and each text gets a frame to be laid out before it is
        // judged.
        IEnumerable<string> Misfits(Label label, Phrase?[] texts, int mostLines)
        {
            foreach (var text in texts.OfType<Phrase>())
            {
                label.Text = AtItsLongest(text.Text);
                cafe.Frame();
                // A '<' left in the text also counts as a misfit, even where the text fits.
                if (label.IsClipped || label.LineCount > mostLines || label.Text.Contains('<'))
                    yield return $"{text.Key}: {label.Text}";
            }
        }
    }

    /// <summary>
    /// Longest means most characters, not widest on screen. A line with two kinds of drink gets the
    /// longest and the second longest name, as the two must differ; pastries follow the same rule.
    /// </summary>
    static string AtItsLongest(string line)
    {
        static string[] Longest(IEnumerable<Phrase> words) =>
            [.. words.Select(word => word.Text).OrderByDescending(word => word.Length)];

        var drinks = Longest(Order.nombresItems.bebidaNombres.Select(names => names.singular));
        var pairs = Longest(Order.nombresItems.bebidaNombres.Select(names => names.plural));
        var pastries = Longest(Order.nombresItems.comidaNombres.Select(names => names.plural));
        // Any line with a word placeholder gets the longest of the four words, whichever of them
        // its own event would supply.
        var words = Longest([Events.libroPoema, Events.libroNovela, Events.palabraEspecialApp, Events.palabraEspecialGame]);
        return line.Replace(Dialogo.WordPlaceholder, words[0])
            .Replace(OrderLine.OneDrink, $"1 {drinks[0]}")
            .Replace(OrderLine.PairOfDrinks, $"2 {pairs[0]}")
            .Replace(OrderLine.SecondDrink, $"1 {drinks[1]}")
            .Replace(OrderLine.Pastries, $"2 {pastries[0]}")
            .Replace(OrderLine.SecondPastries, $"2 {pastries[1]}");
    }
}
