namespace Sobremesa.Game.Shop;

// The cards, and the tabs that choose and order them.
public sealed partial class TiendaManager
{
    public Func<ItemTiendaSO, ItemTienda> cardTemplate;
    public Node tiendaContenedor;

    /// <summary>A tab has chosen the cards; none stands for the tab of everything.</summary>
    public event Action<ItemTipo?>? TabShown;

    /// <summary>Set each time the shop opens, when the grid still holds the cards of an earlier visit.</summary>
    public bool compraDisponible { get; set => (field, IsFiltered) = (value, IsFiltered && !value); }

    /// <summary>The grid holds what this visit may buy.</summary>
    public bool IsFiltered { get; private set; }

    List<ItemTienda> Cards => [.. tiendaContenedor.All<ItemTienda>()];

    public void CrearItemsTienda()
    {
        foreach (var section in almacenTienda.Sections)
            CrearItemsDesdeArray(section);
        VerificarObtenidos();
    }

    public void CrearItemsDesdeArray(ItemTiendaSO[] items)
    {
        foreach (var item in items)
            tiendaContenedor.Add(cardTemplate(item));
    }

    /// <summary>Refreshes every card. Those not in the owned list come first, each kind in the catalogue's order.</summary>
    public void VerificarObtenidos()
    {
        var cards = Cards;
        var listed = cards.ToLookup(card => BuscarItemObtenido(card.itemTiendaSO.Codigo));
        foreach (var card in listed[true])
            card.comprado = true;
        foreach (var card in cards)
            card.Iniciar();
        MoveToEnd(listed[false].Concat(listed[true]));
    }

    public void VerificarUsados()
    {
        foreach (var card in Cards)
            card.ComprobarComprado();
    }

    public void MostrarPasteleria() => FiltrarPorTiposYOrdenarPorPrecio();

    public void MostrarParedes() => FiltrarPorTipo(ItemTipo.Paredes);

    public void MostrarSuelos() => FiltrarPorTipo(ItemTipo.Suelos);

    public void MostrarDecoracion() => FiltrarPorTipo(ItemTipo.Decoracion);

    public void MostrarMejoras() => FiltrarPorTipo(ItemTipo.Mejoras);

    public void MostrarTodo()
    {
        var sellsTheMenu = UIManager.Instance.botonPasteleria.Active;
        FiltrarYOrdenar(null, card => sellsTheMenu || !card.itemTiendaSO.GrowsTheMenu);
    }

    public void FiltrarPorTipo(ItemTipo tipoMostrado) => FiltrarYOrdenar(tipoMostrado, card => card.tipo == tipoMostrado);

    /// <summary>Pastries and complements, in the order in which they go on sale.</summary>
    public void FiltrarPorTiposYOrdenarPorPrecio() =>
        FiltrarYOrdenar(ItemTipo.Pasteleria, card => card.itemTiendaSO.GrowsTheMenu, card => card.itemTiendaSO.diaNecesario);

    /// <param name="ordenPor">Without it, the owned cards go last.</param>
    void FiltrarYOrdenar(ItemTipo? tab, Func<ItemTienda, bool> filtroMostrar, Func<ItemTienda, int>? ordenPor = null)
    {
        var cards = Cards;
        foreach (var card in cards)
            card.Node.Active = (!card.itemTiendaSO.Logro || BuscarItemObtenido(card.itemTiendaSO.Codigo)) && filtroMostrar(card);

        var shown = cards.Where(card => card.Node.Active);
        MoveToEnd(ordenPor is null ? shown.Where(card => card.comprado) : shown.OrderBy(ordenPor));
        IsFiltered = true;
        TabShown?.Invoke(tab);
    }

    void MoveToEnd(IEnumerable<ItemTienda> cards)
    {
        foreach (var card in cards)
            tiendaContenedor.Add(card);
    }
}
