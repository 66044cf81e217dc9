namespace Sobremesa.Game.Character;

/// <summary>One card of the wardrobe. A tap wears its item: for good if it is owned, on trial if not.</summary>
public sealed class ItemAspecto : Component
{
    public required Image image;
    public required Label nombreTexto, precioTexto;
    public required Node coin, estrella, check, candado, seleccionarTexto;

    /// <summary>Holds the price and its currency.</summary>
    public required Node precio;

    /// <summary>Shown while the figure wears this item, saved or not.</summary>
    public required Node marco;

    public ItemPersonalizacion datos { get; private set; }
    public TipoAspecto tipoAspecto => datos.tipoAspecto;
    public bool desactivado { get; private set; }

    static CreacionPersonaje Personaje => CreacionPersonaje.Instance;

    bool IsOwned => Personaje.ItemEstaDesbloqueado(datos.codigo);

    public void Configurar(ItemPersonalizacion item)
    {
        datos = item;
        Node.Name = item.codigo;
        image.Sprite = item.ItemIcono;
        nombreTexto.Phrase = item.nombre;
        precio.Active = !IsOwned;
        precioTexto.Text = $"{item.valor}";
        (estrella.Active, coin.Active) = (item.coinEstrella, !item.coinEstrella);
        candado.Active = false;
    }

    public void ConfigInterna() => Configurar(datos);

    /// <summary>The first dressing shows no prices, and locks all but the starting options.</summary>
    public void ComprobarCandado()
    {
        var gratis = Personaje.ComprobarVestirGratis();
        ConfigInterna();
        precio.Active &= !gratis;
        candado.Active = desactivado = gratis && !datos.inicial;
        seleccionarTexto.Active = gratis && datos.inicial;
    }

    public void MarcarEnUso(bool seleccion)
    {
        if (IsOwned)
            (check.Active, seleccionarTexto.Active, precio.Active) = (seleccion, !seleccion, false);
    }

    public void Seleccionar()
    {
        // A tap on the closing panel would send the cat out in something unpaid.
        if (desactivado || !PersonajeUIManager.Instance.EditorAbierto)
            return;
        Personaje.SonidoSeleccionar();
        if (IsOwned)
            Wear();
        else
            TryOn();
    }

    void Wear()
    {
        Log.Info("Item desbloqueado");
        Personaje.Cargar();
        Personaje.Vestir(datos);
        Personaje.ConfirmarCompra();
        TiendaAspecto.Instance.compraPendiente = false;
    }

    void TryOn()
    {
        Log.Info("Item bloqueado");
        if (!Personaje.ComprobarVestirGratis())
        {
            // One unpaid item at a time, since paying keeps all that is worn.
            Personaje.Cargar();
            TiendaAspecto.Instance.compraPendiente = true;
            Personaje.itemPendiente = this;
        }
        TiendaAspecto.Instance.itemSeleccionado = datos;
        Personaje.Vestir(datos);
    }
}
