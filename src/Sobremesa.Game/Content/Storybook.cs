/*
 * Turns the story data into one flat list of chapters, which ClientesManager searches for the
 * first that is due. Bind joins each story to its customer from Roster, and Complete finds the
 * words of each line. Shipped and ForTesting take the same path and are each built once, on first
 * use.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Content;

/// <summary>
/// Reads data/stories/, which has a file for each customer of the roster. A line's words are found below the key that it
/// names: "say", "answer1" and "answer2".
/// </summary>
public static class Storybook
{
    /// <summary>
    /// "Sol" reads data/stories/sol.yaml. A customer in the roster without such a file makes the
    /// whole load throw.
    /// </summary>
    static readonly Lazy<AlmacenPedidosEspeciales> shipped = new(() =>
        Bind(Roster.All.clientes.Select(cliente => Assets.Data<Story>($"stories/{cliente.nombre.ToLowerInvariant()}"))));

    static readonly Lazy<AlmacenPedidosEspeciales> forTesting = new(() => Bind(Assets.Data<Anthology>("test-stories").Stories));

    public static AlmacenPedidosEspeciales Shipped => shipped.Value;

    /// <summary>The short chapters that <see cref="EventosTester"/> can put in their place.</summary>
    public static AlmacenPedidosEspeciales ForTesting => forTesting.Value;

    public static LogroSO[] Achievements => Assets.Data<LogroSO[]>("achievements");

    /// <summary>
    /// Names are compared exactly, so their case must match the roster's.
    /// </summary>
    public static Cliente Customer(string name) =>
        Roster.All.Find(name) ?? throw new ContentException($"There is no customer \"{name}\" in data/customers.yaml.");

    /// <summary>
    /// Keeps the order of the stories and of the chapters within them. When two chapters of a
    /// customer are due, the earlier one is told.
    /// </summary>
    static AlmacenPedidosEspeciales Bind(IEnumerable<Story> stories) => new([..
        from story in stories
        from chapter in story.Chapters
        select new PedidoEspecial
        {
            cliente = Customer(story.Cliente),
            CorazonesNecesarios = chapter.CorazonesNecesarios,
            keyGuardado = chapter.KeyGuardado,
            dialogo = [.. chapter.Dialogo.Select(Complete)],
            final = chapter.Final,
        }]);

    static Dialogo Complete(Entry entry)
    {
        // Gives null for a part that is not shown or a line without a key; a part that is shown
        // must exist, or Assets.Text throws. "say" is left out only when ReemplazarDialogo is set
        // without ReemplazarPalabra.
        Phrase? Words(string part, bool shown) => shown && entry.Line is not null ? Assets.Text($"{entry.Line}.{part}") : null;

        // These two kinds need both answers, Unica needs the first alone, and any other kind needs
        // none.
        var twoAnswers = entry.Respuesta is Respuesta.Multiple or Respuesta.Saltear;
        return new()
        {
            textoCliente = Words("say", entry.ReemplazarPalabra || !entry.ReemplazarDialogo),
            respuesta = entry.Respuesta,
            respuesta1 = Words("answer1", twoAnswers || entry.Respuesta == Respuesta.Unica),
            respuesta2 = Words("answer2", twoAnswers),
            codigoRes1 = entry.CodigoRes1,
            codigoRes2 = entry.CodigoRes2,
            expresionEspecial = entry.Pose is not null,
            reemplazarPalabra = entry.ReemplazarPalabra,
            reemplazarDialogo = entry.ReemplazarDialogo,
            expresionSprite = entry.Pose,
            expresion = entry.Expresion,
            Evento = entry.Evento,
        };
    }

    sealed class Anthology
    {
        public required Story[] Stories { get; init; }
    }

    sealed class Story
    {
        public required string Cliente { get; init; }
        public required Chapter[] Chapters { get; init; }
    }

    sealed class Chapter
    {
        /// <summary>
        /// The chapter counts as told once this key is among pedidosEspCompletados, so a renamed
        /// key makes it look untold.
        /// </summary>
        public required string KeyGuardado { get; init; }
        public required int CorazonesNecesarios { get; init; }
        public required Entry[] Dialogo { get; init; }
        public bool Final { get; init; }
    }

    sealed class Entry
    {
        public string? Line { get; init; }
        public Respuesta Respuesta { get; init; }
        public Expresion Expresion { get; init; }
        public string? CodigoRes1 { get; init; }
        public string? CodigoRes2 { get; init; }
        public string? Evento { get; init; }
        public Sprite? Pose { get; init; }
        public bool ReemplazarPalabra { get; init; }
        public bool ReemplazarDialogo { get; init; }
    }
}
