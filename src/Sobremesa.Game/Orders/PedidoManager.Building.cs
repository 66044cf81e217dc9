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

    /// <summary>Builds the order and writes its text. A special order's line must be in <see cref="textoBaseFinal"/>.</summary>
    /// <remarks>A customer says a line that can be filled whole, if any of theirs can. The first line of the day that
    /// unlocks a drink, and a story's line, come first; only when none can be filled whole is a line cut short, and
    /// then one that still asks for something.</remarks>
    public void ProcesarTexto(Cliente cliente, bool pedidoEspecial)
    {
        (pedidoEspecialEnCurso, clienteSeleccionado, line) = (pedidoEspecial, cliente, null);

        var menu = BebidasManager.Instance;
        menu.bebidaNuevaDesbloqueada = Bebida.Vacio;
        var unlocked = !pedidoEspecial && menu.AgregarUnaBebidaDesbloqueada();
        var justUnlocked = unlocked ? menu.ItemBebidaAgregado : null;
        if (pedidoEspecial)
        {
            Fill(cliente, textoBaseFinal, justUnlocked);
        }
        else
        {
            var lines = cliente.pedidos.ToArray();
            Random.Shuffle(lines);
            if (unlocked)
                lines = [cliente.pedidos[0], .. lines.Where(other => other != cliente.pedidos[0])];
            line = lines.FirstOrDefault(candidate => Fill(cliente, candidate.Text, justUnlocked));
            if (line is null)
                Fill(cliente, (line = lines.MinBy(Shortfall)!).Text, justUnlocked);
        }

        foreach (var placeholder in leftOut)
            Log.Warning($"No hay nada que pedir para {placeholder}: queda fuera del pedido de {cliente.nombre}.");
        textoCliente.Text = textoBaseFinal = WriteOut(textoBaseFinal);

        // Of lines that cannot be had whole, one that asks for something, and then one that loses the least.
        (bool AsksForNothing, int LeftOut) Shortfall(Phrase candidate)
        {
            Fill(cliente, candidate.Text, justUnlocked);
            return (filled.Count == 0, leftOut.Count);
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

    /// <summary>Chooses the items of this text afresh, and says whether every one of them could be had.</summary>
    bool Fill(Cliente cliente, string text, ItemBebida? justUnlocked)
    {
        pedidoSeleccionado.ReiniciarPedido();
        (bebidaB1Seleccionada, bebidaB2Seleccionada, comidaC1Seleccionada) = (null, null, null);
        leftOut.Clear();
        filled.Clear();
        textoBaseFinal = text;

        // Pastries come first, because the choice of a drink must know whether the order would otherwise be empty.
        ChoosePastries(cliente);
        ChooseDrinks(cliente, justUnlocked);
        return leftOut.Count == 0;
    }

    // A customer with no preferences of a kind orders nothing of it, but for the house's drink.
    void ChooseDrinks(Cliente cliente, ItemBebida? justUnlocked)
    {
        var (order, likes) = (pedidoSeleccionado, cliente.preferenciasBebida.Length > 0);
        ItemBebida? Second() => likes ? AnyDrinkBut(order.bebida1) : null;

        if (Choose(OrderLine.OneDrink, () => justUnlocked ?? FirstDrink(cliente), item => Describe(item.bebida, 1)) is { } one)
            (bebidaB1Seleccionada, order.bebida1, order.cantB1) = (one, one.bebida, 1);
        if (Choose(OrderLine.PairOfDrinks, () => FirstDrink(cliente), item => Describe(item.bebida, Pair)) is { } pair)
            (bebidaB1Seleccionada, order.bebida1, order.cantB1) = (pair, pair.bebida, Pair);
        if (Choose(OrderLine.SecondDrink, Second, item => Describe(item.bebida, 1)) is { } second)
            (bebidaB2Seleccionada, order.bebida2, order.cantB2) = (second, second.bebida, 1);
    }

    void ChoosePastries(Cliente cliente)
    {
        var (order, likes) = (pedidoSeleccionado, cliente.preferenciasComida.Length > 0);
        ItemComida? First() =>
            likes ? SeleccionarItem(cliente.preferenciasComida, soloRandom: !pedidoEspecialEnCurso) : null;
        ItemComida? Second() => likes ? ComestiblesRandomManager.Instance.AnyBut(order.comida1) : null;
        string Words(ItemComida item) => Describe(item.comida, Pair);

        if (Choose(OrderLine.Pastries, First, Words) is { } first)
            (comidaC1Seleccionada, order.comida1, order.cantC1) = (first, first.comida, Pair);
        if (Choose(OrderLine.SecondPastries, Second, Words) is { } second)
            (order.comida2, order.cantC2) = (second.comida, Pair);
    }

    /// <summary>Picks the item of a placeholder, if the text has that placeholder and there is anything to pick.</summary>
    T? Choose<T>(string placeholder, Func<T?> pick, Func<T, string> words) where T : class
    {
        if (!textoBaseFinal.Contains(placeholder))
            return null;
        if (pick() is { } item)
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
        var said = leftOut.Aggregate(template, OrderLine.Without);
        var noted = said;
        foreach (var (placeholder, words) in filled)
            (said, noted) = (said.Replace(placeholder, words()), noted.Replace(placeholder, emphasise(words())));
        textoNota.Text = noted;
        return orderAsSaid = said;
    }
}
