/*
 * Builds a card for each catalogue option at start, then shows, hides and refreshes those cards as
 * the wardrobe is used. Opening the wardrobe refreshes them and opens the fur tab; a tab shows its
 * layer's cards and tints its own image. A tapped card that is not owned leaves its item in
 * itemSeleccionado, from which the purchase question is filled.
 */
namespace Sobremesa.Game.Character;

/// <summary>The shop inside the wardrobe: its cards, its tabs, and the question before a purchase.</summary>
public sealed class TiendaAspecto : Singleton<TiendaAspecto>
{
    public PersonalizacionAlmacenSO AspectosAlmacenSO;
    public Func<ItemAspecto> plantillaItem;
    public Node contenedorAspectos;
    public readonly List<ItemAspecto> items = [];

    /// <summary>The tabs: fur, eyes, mouths, details, shirts, apron.</summary>
    public Image[] aspectoTipo;

    public Colour aspectoTipoSeleccionado;

    /// <summary>The item last chosen that is not owned.</summary>
    public ItemPersonalizacion? itemSeleccionado;

    /// <summary>
    /// True from trying on an unowned item outside the free first dressing until an owned item is
    /// worn or CerrarAvisoYCargar runs.
    /// </summary>
    public bool compraPendiente;
    public Node avisoComprar, moneda, estrella;
    public Label textoNombre, textoPrecio;
    public Image imageItem;

    public void CrearItemsAspecto()
    {
        if (AspectosAlmacenSO is null || plantillaItem is null || contenedorAspectos is null)
        {
            Log.Error("TiendaAspecto: Faltan referencias en el inspector.");
            return;
        }

        foreach (var card in contenedorAspectos.Children)
            card.Destroy();
        // Emptied with the container, so that later loops over items do not reach destroyed cards.
        items.Clear();
        foreach (var lista in AspectosAlmacenSO.Capas())
            CrearDesdeLista(lista);
    }

    public void CrearDesdeLista(ItemPersonalizacion[] lista)
    {
        foreach (var item in lista)
        {
            var card = contenedorAspectos.Add(plantillaItem());
            // Configured before it joins items, since filtering by layer reads the card's datos.
            card.Configurar(item);
            items.Add(card);
        }
    }

    public void MostrarPorTipo(TipoAspecto tipo)
    {
        CreacionPersonaje.Instance.SonidoSeleccionar();
        foreach (var card in items)
            card.Node.Active = card.tipoAspecto == tipo;
    }

    public void SeleccionarAspecto(int indiceSeleccionado)
    {
        foreach (var (index, tab) in aspectoTipo.Index())
            tab.Tint = index == indiceSeleccionado ? aspectoTipoSeleccionado : Colour.White;
    }

    public void BotonPelajes() => OpenTab(0, TipoAspecto.Pelajes);

    public void BotonOjos() => OpenTab(1, TipoAspecto.Ojos);

    public void BotonBocas() => OpenTab(2, TipoAspecto.Bocas);

    public void BotonDetalles() => OpenTab(3, TipoAspecto.Detalles);

    /// <summary>
    /// The last two tabs swap the enum's order: Remeras is tab 4 but value 5, Delantal tab 5 but
    /// value 4. A tab index therefore cannot be cast to a layer.
    /// </summary>
    public void BotonRemeras() => OpenTab(4, TipoAspecto.Remeras);

    public void BotonDelantal() => OpenTab(5, TipoAspecto.Delantal);

    public void RecorrerItemsInicio() => items.ForEach(card => card.ComprobarCandado());

    public void RecorrerItemsActivos()
    {
        // Must come first: it resets each card's price and select text, which MarcarItems then
        // overrides on owned cards.
        RecorrerItemsInicio();
        MarcarItems();
    }

    /// <summary>Ticks the cards of the saved look, and frames those of what the figure is wearing now.</summary>
    public void MarcarItems()
    {
        var personaje = CreacionPersonaje.Instance;
        var puestos = personaje.Puestos.ToList();
        foreach (var card in items)
        {
            card.MarcarEnUso(personaje.codigosEnUso.Contains(card.datos.codigo));
            // Unlike the tick, the frame also follows an unowned item on trial.
            card.marco.Active = puestos.Contains(card.datos);
        }
    }

    public void MostrarAviso()
    {
        if (itemSeleccionado is not { } item)
            return;
        avisoComprar.Active = true;
        textoNombre.Phrase = item.nombre;
        textoPrecio.Text = $"{item.valor}";
        imageItem.Sprite = item.ItemIcono;
        (estrella.Active, moneda.Active) = (item.coinEstrella, !item.coinEstrella);
    }

    public void CerrarAviso() => avisoComprar.Active = false;

    /// <summary>
    /// Drops the unpaid trial; itemSeleccionado keeps its value.
    /// </summary>
    public void CerrarAvisoYCargar()
    {
        compraPendiente = false;
        CerrarAviso();
        CreacionPersonaje.Instance.Cargar();
    }

    protected override void OnStart() => CrearItemsAspecto();

    void OpenTab(int tab, TipoAspecto layer)
    {
        MostrarPorTipo(layer);
        SeleccionarAspecto(tab);
    }
}
