using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Character;

/// <summary>
/// What the cat wears and owns, and the payment for what it does not. The figures may be trying on something that is not
/// saved; <see cref="Cargar"/> always brings them back to the saved look.
/// </summary>
public sealed class CreacionPersonaje : Singleton<CreacionPersonaje>
{
    public const string vestirGratisUsado = SaveKeys.FreeDressingUsed, itemsObtenidosListaKey = SaveKeys.OwnedClothes;

    /// <summary>Where the worn code of each layer is saved.</summary>
    public static readonly IReadOnlyList<string> guardadoKeys =
        [SaveKeys.Fur, SaveKeys.Eyes, SaveKeys.Mouth, SaveKeys.Detail, SaveKeys.Apron, SaveKeys.Shirt];

    /// <summary>The furs that have an entry of <see cref="spriteCajaEspecial"/>, in its order.</summary>
    static readonly int[] FursWithOwnBox = [3, 5, 6];

    public PersonalizacionAlmacenSO almacenPersonalizacion;
    public Figura Personaje, PersonajeMini;
    public Figura[] PersonajeResumen;
    public Image PersonajeCaja;
    public Sprite[] spriteCajaEspecial;
    public AudioSource audioSource;

    /// <summary>The card whose item is being tried on but is not paid for.</summary>
    public ItemAspecto? itemPendiente;

    public List<string> itemsObtenidosLista = [];

    /// <summary>The codes of the saved look.</summary>
    public readonly HashSet<string> codigosEnUso = [];

    readonly int[] indices = new int[guardadoKeys.Count];

    IEnumerable<int> LayersWithOptions => Enumerable.Range(0, indices.Length).Where(tipo => ObtenerOpciones(tipo).Length > 0);

    /// <summary>What the figures wear now, saved or not.</summary>
    public IEnumerable<ItemPersonalizacion> Puestos => LayersWithOptions.Select(tipo => ObtenerOpciones(tipo)[indices[tipo]]);

    public static int BuscarIndicePorCodigo(ItemPersonalizacion[] opciones, string? codigo) =>
        string.IsNullOrEmpty(codigo) ? 0 : IndexOf(opciones, codigo, $"No se encontró el código {codigo}, usando índice 0.");

    public static int BuscarIndicePorItem(ItemPersonalizacion[] opciones, ItemPersonalizacion item) =>
        IndexOf(opciones, item.codigo, $"No se encontró el item en la lista: {item.codigo}");

    /// <summary>True until the first dressing, which is free, has been confirmed.</summary>
    public bool ComprobarVestirGratis() => !Store.Has(vestirGratisUsado);

    public ItemPersonalizacion[] ObtenerOpciones(int tipo) => almacenPersonalizacion.Capas().ElementAtOrDefault(tipo) ?? [];

    public bool ItemEstaDesbloqueado(string codigo) => itemsObtenidosLista.Contains(codigo);

    public void CargarItemsObtenidos() => itemsObtenidosLista = Store.Load<List<string>>(itemsObtenidosListaKey, []);

    public void Cargar()
    {
        codigosEnUso.Clear();
        TiendaAspecto.Instance.itemSeleccionado = null;
        foreach (var tipo in LayersWithOptions)
        {
            var opciones = ObtenerOpciones(tipo);
            var item = opciones[indices[tipo] = BuscarIndicePorCodigo(opciones, Store.Load(guardadoKeys[tipo], ""))];
            codigosEnUso.Add(item.codigo);
            Draw(item);
        }

        if (Array.IndexOf(FursWithOwnBox, indices[(int)TipoAspecto.Pelajes]) is >= 0 and var special)
            PersonajeCaja.Sprite = spriteCajaEspecial[special];
        TiendaAspecto.Instance.MarcarItems();
    }

    /// <summary>Tries the item on, without saving.</summary>
    public void Vestir(ItemPersonalizacion item)
    {
        var opciones = ObtenerOpciones((int)item.tipoAspecto);
        if (opciones.Length == 0)
            return;
        indices[(int)item.tipoAspecto] = BuscarIndicePorItem(opciones, item);
        Draw(item);
        TiendaAspecto.Instance.MarcarItems();
    }

    /// <summary>Saves what is worn, and makes all of it owned.</summary>
    public void Guardar()
    {
        Log.Info("Guardado");
        foreach (var item in Puestos)
        {
            Store.Save(guardadoKeys[(int)item.tipoAspecto], item.codigo);
            GuardarItemsObtenidos(item.codigo);
        }
        Cargar();
    }

    public void GuardarItemsObtenidos(string codigo)
    {
        if (string.IsNullOrEmpty(codigo) || ItemEstaDesbloqueado(codigo))
            return;
        itemsObtenidosLista.Add(codigo);
        Store.Save(itemsObtenidosListaKey, itemsObtenidosLista);
    }

    /// <summary>Keeps the worn look. Whoever calls it has seen to the payment.</summary>
    public void ConfirmarCompra() => Guardar();

    /// <summary>Pays for the selected item and keeps it, or says what is lacking and takes it off.</summary>
    public void IntentarCobrar()
    {
        var tienda = TiendaAspecto.Instance;
        if (tienda.itemSeleccionado is not { } item)
            return;
        tienda.compraPendiente = false;
        tienda.CerrarAviso();

        if (!Pay(item))
        {
            Log.Info("No alcanza el dinero ");
            TiendaAvisos.Instance.MostrarAvisoMonedasInsuficientes(item.coinEstrella);
            Cargar();
            return;
        }

        ConfirmarCompra();
        itemPendiente?.ConfigInterna();
        itemPendiente = null;
    }

    /// <summary>The wardrobe's OK: asks about what is being tried on, or else closes the wardrobe and keeps the look.</summary>
    public void VerificarGuardado()
    {
        if (TiendaAspecto.Instance.compraPendiente)
        {
            TiendaAspecto.Instance.MostrarAviso();
            return;
        }

        // Closing comes first: it starts the day only while the first dressing still counts as to come.
        PersonajeUIManager.Instance.CerrarEditor();
        ConfirmarCompra();
        GuardarVestirGratis();
    }

    public void GuardarVestirGratis()
    {
        if (ComprobarVestirGratis())
            Store.Save(vestirGratisUsado, true);
    }

    public void RecorrerItemsInicio()
    {
        if (ComprobarVestirGratis())
            TiendaAspecto.Instance.RecorrerItemsInicio();
    }

    public void SonidoSeleccionar() => audioSource.Play();

    protected override void OnStart()
    {
        CargarItemsObtenidos();
        Cargar();
    }

    static int IndexOf(ItemPersonalizacion[] opciones, string codigo, string warningIfAbsent)
    {
        var index = Array.FindIndex(opciones, option => option.codigo == codigo);
        if (index < 0)
            Log.Warning(warningIfAbsent);
        return Math.Max(index, 0);
    }

    static bool Pay(ItemPersonalizacion item)
    {
        var (monedas, estrellas) = (MonedasManager.Instance, EstrellasManager.Instance);

        // Only the item's own currency counts: supplies can leave the coins below zero, and that must not stop a star.
        if (!(item.coinEstrella ? estrellas.ComprarConEstrellas(item.valor) : monedas.ComprarConMonedas(item.valor)))
            return false;

        var (costoCoins, costoEstrellas) = item.coinEstrella ? (0, item.valor) : (item.valor, 0);
        monedas.QuitarMonedas(costoCoins);
        estrellas.QuitarEstrellas(costoEstrellas);
        monedas.GuardarMonedas();
        estrellas.GuardarEstrellas();
        Log.Info($"Pago realizado: {costoCoins} coins, {costoEstrellas} estrellas ");
        return true;
    }

    void Draw(ItemPersonalizacion item)
    {
        foreach (var figura in (Figura[])[Personaje, PersonajeMini, .. PersonajeResumen])
            figura.Poner(item);
        if (item.tipoAspecto == TipoAspecto.Pelajes)
            PersonajeCaja.Sprite = item.ItemSprite;
    }
}
