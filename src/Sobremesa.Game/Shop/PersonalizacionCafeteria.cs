/*
 * Dresses the customer room from item codes kept in the store. On waking, IniciarDisenio reads the
 * codes, looks up their sprites in the TiendaManager catalogue and hands them to the Cambiar
 * methods. Later changes come in through Place, which routes an item by its kind to one of those
 * methods. A saved change updates the picture, the code field, the store and the shop's cards,
 * while a preview sets the picture alone. Because the code fields still hold the saved look during
 * a preview, running IniciarDisenio again undoes it.
 */
namespace Sobremesa.Game.Shop;

/// <summary>
/// The look of the customer room: its wall, its floor and its three decorations. A change that is not saved is a preview,
/// which touches only the pictures.
/// </summary>
public sealed class PersonalizacionCafeteria : Singleton<PersonalizacionCafeteria>
{
    public Image salaClientesPared, salaClientesPared2, salaClientesSuelo;
    public Image decoPuerta, decoMostrador, decoMesa1, decoMesa2, decoMesa3;
    public Node potus;

    /// <summary>What the door and the counter show until they are given something.</summary>
    public Sprite? spriteVacio;

    public string salaClientesParedKey = SaveKeys.Wall, salaClientesSueloKey = SaveKeys.Floor;
    public string decoPuertaKey = SaveKeys.DoorDecoration, decoMostradorKey = SaveKeys.CounterDecoration;
    public string decoMesaKey = SaveKeys.TableDecoration;

    /// <summary>
    /// Starting codes, written to the store the first time their key is found missing. The door and
    /// counter codes have no start, and null means that nothing was ever put there.
    /// </summary>
    public string codigoSuelo = "suelo1", codigoPared = "pared1", codigoDecoMesa = "decoMesa1";
    public string? codigoDecoPuerta, codigoDecoMostrador;

    public static Sprite? BuscarSpriteAlmacen(ItemTiendaSO[] items, string codigo) =>
        TiendaManager.BuscarEnAlmacen(items, codigo)?.ItemSprite;

    /// <summary>Shows the saved look. A code that the catalogue lacks leaves its place bare.</summary>
    public void IniciarDisenio()
    {
        // The catalogue must already be reachable through TiendaManager.Instance, even though this
        // runs during waking.
        var catalogue = TiendaManager.Instance.almacenTienda;
        codigoPared = LoadOrBegin(salaClientesParedKey, codigoPared);
        codigoSuelo = LoadOrBegin(salaClientesSueloKey, codigoSuelo);
        codigoDecoMesa = LoadOrBegin(decoMesaKey, codigoDecoMesa);
        // A missing key is read as null and not written, unlike the three codes above.
        codigoDecoPuerta = Store.Load<string?>(decoPuertaKey, null);
        codigoDecoMostrador = Store.Load<string?>(decoMostradorKey, null);

        // With guardar false the empty key is ignored, so redrawing neither overwrites a code nor
        // refreshes the cards.
        CambiarPared(PictureOf(catalogue.itemsParedes, codigoPared), "", guardar: false);
        CambiarSuelo(PictureOf(catalogue.itemsSuelos, codigoSuelo), "", guardar: false);
        CambiarDecoPuerta(PictureOf(catalogue.itemsDecoPuerta, codigoDecoPuerta), "", guardar: false);
        CambiarDecoMostrador(PictureOf(catalogue.itemsDecoMostrador, codigoDecoMostrador), "", guardar: false);
        CambiarDecoMesa(PictureOf(catalogue.itemsDecoMesa, codigoDecoMesa), "", guardar: false);
    }

    /// <summary>
    /// Here key is the item's code, not the store key. It matters only when guardar is true.
    /// </summary>
    public void CambiarPared(Sprite? sprite, string key, bool guardar)
    {
        salaClientesPared.Sprite = salaClientesPared2.Sprite = sprite;
        if (guardar)
            Keep(salaClientesParedKey, codigoPared = key);
    }

    public void CambiarSuelo(Sprite? sprite, string key, bool guardar)
    {
        salaClientesSuelo.Sprite = sprite;
        if (guardar)
            Keep(salaClientesSueloKey, codigoSuelo = key);
    }

    public void CambiarDecoPuerta(Sprite? sprite, string key, bool guardar)
    {
        decoPuerta.Sprite = sprite;
        if (guardar)
            Keep(decoPuertaKey, codigoDecoPuerta = key);
    }

    public void CambiarDecoMostrador(Sprite? sprite, string key, bool guardar)
    {
        decoMostrador.Sprite = sprite;
        if (guardar)
            Keep(decoMostradorKey, codigoDecoMostrador = key);
    }

    public void CambiarDecoMesa(Sprite? sprite, string key, bool guardar)
    {
        decoMesa1.Sprite = decoMesa2.Sprite = decoMesa3.Sprite = sprite;
        if (guardar)
            Keep(decoMesaKey, codigoDecoMesa = key);
    }

    /// <summary>
    /// A decoTipo other than these three changes nothing.
    /// </summary>
    public void CambiarDecoracion(ItemTiendaSO item, bool guardar)
    {
        if (item.decoTipo == DecoTipo.puerta)
            CambiarDecoPuerta(item.ItemSprite, item.Codigo, guardar);
        else if (item.decoTipo == DecoTipo.mostrador)
            CambiarDecoMostrador(item.ItemSprite, item.Codigo, guardar);
        else if (item.decoTipo == DecoTipo.mesa)
            CambiarDecoMesa(item.ItemSprite, item.Codigo, guardar);
    }

    /// <summary>Puts a wall, a floor or a decoration where it belongs. Any other item has no place in the room.</summary>
    public void Place(ItemTiendaSO item, bool guardar)
    {
        if (item.ItemTipo == ItemTipo.Paredes)
            CambiarPared(item.ItemSprite, item.Codigo, guardar);
        else if (item.ItemTipo == ItemTipo.Suelos)
            CambiarSuelo(item.ItemSprite, item.Codigo, guardar);
        else if (item.ItemTipo == ItemTipo.Decoracion)
            CambiarDecoracion(item, guardar);
    }

    /// <summary>
    /// The switch is evaluated before the comparison: a wall with code "pared1" is in use while
    /// codigoPared is "pared1". Previewing another wall leaves that answer unchanged.
    /// </summary>
    public bool IsInUse(ItemTiendaSO item) => item.Codigo == (item.ItemTipo, item.decoTipo) switch
    {
        (ItemTipo.Paredes, _) => codigoPared,
        (ItemTipo.Suelos, _) => codigoSuelo,
        (ItemTipo.Decoracion, DecoTipo.puerta) => codigoDecoPuerta,
        (ItemTipo.Decoracion, DecoTipo.mostrador) => codigoDecoMostrador,
        (ItemTipo.Decoracion, DecoTipo.mesa) => codigoDecoMesa,
        _ => null,
    };

    /// <summary>
    /// Only the key's presence counts; its value is not read.
    /// </summary>
    public void ComprobarPotus() => potus.Active = Store.Has(SaveKeys.Pothos);

    /// <summary>The look is ready before any manager starts, so the shop's first cards know what is in use.</summary>
    protected override void OnWake()
    {
        IniciarDisenio();
        ComprobarPotus();
    }

    static string LoadOrBegin(string key, string first)
    {
        if (!Store.Has(key))
            Store.Save(key, first);
        return Store.Load(key, first);
    }

    /// <summary>
    /// Callers assign the code field while building the argument, so it is already new when
    /// VerificarUsados refreshes the cards.
    /// </summary>
    static void Keep(string key, string codigo)
    {
        Store.Save(key, codigo);
        TiendaManager.Instance.VerificarUsados();
    }

    /// <summary>
    /// A null code gives spriteVacio, but a code missing from items gives null.
    /// </summary>
    Sprite? PictureOf(ItemTiendaSO[] items, string? codigo) => codigo is null ? spriteVacio : BuscarSpriteAlmacen(items, codigo);
}
