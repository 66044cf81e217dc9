using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Orders;

// Turns the customer at the counter into an order and its text.
public sealed partial class PedidoManager
{
    const int Pair = 2;

    /// <summary>Makes an item stand out on the note.</summary>
    public Func<string, string> emphasise = words => words;

    public ItemBebida? bebidaB1Seleccionada, bebidaB2Seleccionada;
    public ItemComida? comidaC1Seleccionada;

    // The order's line and what went into it, kept apart so that it can be written again in another language.
    Phrase? line;
    string orderAsSaid = "";
    readonly List<string> leftOut = [];
    readonly List<(string Placeholder, Func<string> Words)> filled = [];

    // The line being filled is said whole or not at all, and something in it had to be what the house always has.
    bool sayingWhole, settled;

    /// <summary>Builds the order and writes its text. A special order's line must be in <see cref="textoBaseFinal"/>.</summary>
    public void ProcesarTexto(Cliente cliente, bool pedidoEspecial) => Build(cliente, pedidoEspecial, story: null);

    /// <remarks>A customer says a line that can be filled whole with what they like, if any of theirs can. The first line
    /// of the day that unlocks a drink, and a story's line, come first. Only when none can is a line cut short, and then
    /// one that still asks for something. A line marked <see cref="OrderLine.Whole"/> is not cut: what the customer
    /// cannot have in it becomes what the house always has, and a customer says it so only when no other line will do.
    /// A story's line is the only one it has, so it is always said so.</remarks>
    void Build(Cliente cliente, bool pedidoEspecial, Phrase? story)
    {
        (pedidoEspecialEnCurso, clienteSeleccionado, line) = (pedidoEspecial, cliente, story);

        var menu = BebidasManager.Instance;
        menu.bebidaNuevaDesbloqueada = Bebida.Vacio;
        var unlocked = !pedidoEspecial && menu.AgregarUnaBebidaDesbloqueada();
        var justUnlocked = unlocked ? menu.ItemBebidaAgregado : null;
        if (pedidoEspecial)
        {
            Fill(cliente, textoBaseFinal, story is not null && OrderLine.IsWhole(story), justUnlocked);
        }
        else
        {
            var lines = cliente.pedidos.ToArray();
            Random.Shuffle(lines);
            if (unlocked)
                lines = [cliente.pedidos[0], .. lines.Where(other => other != cliente.pedidos[0])];
            line = lines.FirstOrDefault(candidate => Fill(cliente, candidate, justUnlocked));
            if (line is null)
                Fill(cliente, line = lines.MinBy(Shortfall)!, justUnlocked);
        }

        foreach (var placeholder in leftOut)
            Log.Warning($"No hay nada que pedir para {placeholder}: queda fuera del pedido de {cliente.nombre}.");
        textoCliente.Text = textoBaseFinal = WriteOut(textoBaseFinal);

        // Of lines that cannot be had whole as the customer likes: one that asks for something, and not one tagged whole
        // that would still be cut; then one that settles for nothing, and then one that loses the least.
        (bool AsksForNothing, bool CutThoughWhole, bool Settled, int LeftOut) Shortfall(Phrase candidate)
        {
            Fill(cliente, candidate, justUnlocked);
            return (filled.Count == 0, sayingWhole && leftOut.Count > 0, settled, leftOut.Count);
        }
    }

    /// <summary>By the weights given, or else from what the café offers. Null when nothing can be had.</summary>
    public T? SeleccionarItem<T>(T[] items, bool soloRandom) where T : class, IWeighted
    {
        if (!soloRandom)
        {
            Log.Info("item seleccionado de preferidos");
            return SeleccionarItemDeLista(items);
        }
        return typeof(T) == typeof(ItemBebida) ? AnyDrinkBut(Bebida.Vacio) as T
            : typeof(T) == typeof(ItemComida) ? ComestiblesRandomManager.Instance.SeleccionarComidaAleatoria() as T
            : null;
    }

    public T? SeleccionarItemDeLista<T>(T[] items) where T : class, IWeighted => Weights.At(items, Random.NextSingle());

    public string NombrePluralSingularBebida(Bebida bebida, bool esPlural) =>
        Array.Find(nombresItems.bebidaNombres, entry => entry.bebida == bebida) is { } names
            ? (esPlural ? names.plural : names.singular).Text
            : Unnamed(bebida, "Nombre de bebida no encontrado.");

    public string NombrePluralSingularComida(Comida comida, bool esPlural) =>
        Array.Find(nombresItems.comidaNombres, entry => entry.comida == comida) is { } names
            ? (esPlural ? names.plural : names.singular).Text
            : Unnamed(comida, "Nombre de comida no encontrado.");

    /// <summary>A line of an order as a customer says it: "2 medialunas".</summary>
    public string Describe(Comida comida, int quantity) => $"{quantity} {NombrePluralSingularComida(comida, quantity > 1)}";

    static string Unnamed(Enum item, string warning)
    {
        Log.Warning(warning);
        return item.ToString();
    }

    string Describe(Bebida bebida, int quantity) => $"{quantity} {NombrePluralSingularBebida(bebida, quantity > 1)}";

    bool Fill(Cliente cliente, Phrase candidate, ItemBebida? justUnlocked) =>
        Fill(cliente, candidate.Text, OrderLine.IsWhole(candidate), justUnlocked);

    /// <summary>Chooses the items of this text afresh, and says whether every one of them is one the customer likes.</summary>
    bool Fill(Cliente cliente, string text, bool whole, ItemBebida? justUnlocked)
    {
        pedidoSeleccionado.ReiniciarPedido();
        (bebidaB1Seleccionada, bebidaB2Seleccionada, comidaC1Seleccionada) = (null, null, null);
        leftOut.Clear();
        filled.Clear();
        (textoBaseFinal, sayingWhole, settled) = (text, whole, false);

        // Pastries come first, because the choice of a drink must know whether the order would otherwise be empty.
        ChoosePastries(cliente);
        ChooseDrinks(cliente, justUnlocked);
        return leftOut.Count == 0 && !settled;
    }

    // A customer with no preferences of a kind orders nothing of it, but for the house's drink.
    void ChooseDrinks(Cliente cliente, ItemBebida? justUnlocked)
    {
        var (order, likes, house) = (pedidoSeleccionado, cliente.preferenciasBebida.Length > 0, BebidasManager.Instance);
        ItemBebida? Second() => likes ? AnyDrinkBut(order.bebida1) : null;
        ItemBebida? House() => house.bebidasDisponibles.FirstOrDefault();
        ItemBebida? OtherHouse() => house.bebidasDisponibles.Find(item => item.bebida != order.bebida1);
        string One(ItemBebida item) => Describe(item.bebida, 1);

        if (Choose(OrderLine.OneDrink, () => justUnlocked ?? FirstDrink(cliente), House, One) is { } one)
            (bebidaB1Seleccionada, order.bebida1, order.cantB1) = (one, one.bebida, 1);
        if (Choose(OrderLine.PairOfDrinks, () => FirstDrink(cliente), House, item => Describe(item.bebida, Pair)) is { } pair)
            (bebidaB1Seleccionada, order.bebida1, order.cantB1) = (pair, pair.bebida, Pair);
        if (Choose(OrderLine.SecondDrink, Second, OtherHouse, One) is { } second)
            (bebidaB2Seleccionada, order.bebida2, order.cantB2) = (second, second.bebida, 1);
    }

    void ChoosePastries(Cliente cliente)
    {
        var (order, likes, demand) = (pedidoSeleccionado, cliente.preferenciasComida.Length > 0, ComestiblesRandomManager.Instance);
        ItemComida? First() =>
            likes ? SeleccionarItem(cliente.preferenciasComida, soloRandom: !pedidoEspecialEnCurso) : null;
        ItemComida? Other() => demand.AnyBut(order.comida1);
        ItemComida? Second() => likes ? Other() : null;
        string Words(ItemComida item) => Describe(item.comida, Pair);

        if (Choose(OrderLine.Pastries, First, demand.SeleccionarComidaAleatoria, Words) is { } first)
            (comidaC1Seleccionada, order.comida1, order.cantC1) = (first, first.comida, Pair);
        if (Choose(OrderLine.SecondPastries, Second, Other, Words) is { } second)
            (order.comida2, order.cantC2) = (second.comida, Pair);
    }

    /// <summary>
    /// Picks the item of a placeholder, if the text has that placeholder and there is anything to pick. In a line said
    /// whole, what cannot be picked is settled: the house's first drink, or any pastry on offer.
    /// </summary>
    T? Choose<T>(string placeholder, Func<T?> pick, Func<T?> settle, Func<T, string> words) where T : class
    {
        if (!textoBaseFinal.Contains(placeholder))
            return null;
        var item = pick();
        if (item is null && sayingWhole && (item = settle()) is not null)
            settled = true;
        if (item is not null)
        {
            filled.Add((placeholder, () => words(item)));
            return item;
        }

        leftOut.Add(placeholder);
        return null;
    }

    // An order of nothing could never be served, so a customer with no pastries either settles for the house's first drink.
    ItemBebida? FirstDrink(Cliente cliente) =>
        (cliente.preferenciasBebida.Length > 0 ? SeleccionarItem(cliente.preferenciasBebida, soloRandom: true) : null)
        ?? (filled.Count == 0 ? BebidasManager.Instance.bebidasDisponibles.FirstOrDefault() : null);

    ItemBebida? AnyDrinkBut(Bebida taken)
    {
        var eligible = BebidasManager.Instance.bebidasDesbloqueadas
            .FindAll(item => item.bebida != taken && !clienteSeleccionado!.bebidasExcluidas.Contains(item.bebida));
        return eligible.Count > 0 ? Random.Pick(eligible) : null;
    }

    /// <summary>Writes the note, and gives the same words for the speech.</summary>
    string WriteOut(string template)
    {
        var said = OrderLine.Without(template, leftOut);
        var noted = said;
        foreach (var (placeholder, words) in filled)
            (said, noted) = (said.Replace(placeholder, words()), noted.Replace(placeholder, emphasise(words())));
        textoNota.Text = noted;
        return orderAsSaid = said;
    }
}
