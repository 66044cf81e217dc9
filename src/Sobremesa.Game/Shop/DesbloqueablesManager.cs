using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Shop;

/// <summary>What the complements unlock, and the popup that announces a purchase or a gift.</summary>
public sealed class DesbloqueablesManager : Singleton<DesbloqueablesManager>
{
    /// <summary>Each child carries a <see cref="CafeComplemento"/>.</summary>
    public Node desbloqueablesContenedor;

    public Node nuevoItemUI;
    public Label texto;

    /// <summary>A wall or a floor shows in its frame, and anything else as a plain picture.</summary>
    public Image imagenItem, imagePared, imageSuelo;

    public Node gOpared, gOsuelo;

    /// <summary>The whole line, with {0} for the name.</summary>
    public Phrase localizedStringCompraste;

    public Phrase localizedStringRegalo;

    /// <summary>The open popup announces a gift.</summary>
    public bool regalo;

    public void VerificarComplementos() => ShowComplements(TiendaManager.Instance.BuscarItemObtenido);

    public void ComplementoDesbloqueado(ItemTiendaSO itemTiendaSO)
    {
        BebidasManager.Instance.AgregarBebidas(DrinksOf(itemTiendaSO.Codigo));
        ShowComplements(codigo => codigo == itemTiendaSO.Codigo);
    }

    public void AbrirNuevoItemUI(ItemTiendaSO itemTiendaSO) =>
        Announce(itemTiendaSO, localizedStringCompraste.Format(TiendaAvisos.Instance.InASentence(itemTiendaSO)), gift: false);

    public void AbrirRegaloDesbloqueado(ItemTiendaSO itemTiendaSO) =>
        Announce(itemTiendaSO, localizedStringRegalo.Text, gift: true);

    /// <summary>After a gift the street comes back. After a purchase the day's end moves on, if it waits at the shop.</summary>
    public void Continuar()
    {
        if (regalo)
            Fade.Instance.ActivarBotones();
        else if (DiaCompletadoManager.Instance.continuarTipo == ContinuarTipo.tienda)
            DiaCompletadoManager.Instance.Continuar();
        nuevoItemUI.Active = false;
        UIManager.Instance.MostrarOcultarFondoTranslucido(false);
    }

    /// <summary>The first drink that this complement brings can be made.</summary>
    public static bool IsOnTheMenu(string codigo) =>
        DrinksOf(codigo) is [var first, ..] && BebidasManager.Instance.bebidasDisponibles.Exists(item => item.bebida == first);

    protected override void OnStart() => VerificarComplementos();

    static Bebida[] DrinksOf(string codigo) => codigo switch
    {
        ItemCodes.Milk => [Bebida.Latte, Bebida.Macchiato, Bebida.Americano, Bebida.Leche],
        ItemCodes.Chocolate => [Bebida.ChocolateCaliente, Bebida.Moca],
        ItemCodes.Caramel => [Bebida.LatteCaramelo],
        ItemCodes.Cinnamon => [Bebida.LatteCanela],
        _ => [],
    };

    void ShowComplements(Func<string, bool> wanted)
    {
        foreach (var thing in desbloqueablesContenedor.All<CafeComplemento>())
            thing.Node.Active |= wanted(thing.complemento.Codigo);
    }

    void Announce(ItemTiendaSO item, string line, bool gift)
    {
        regalo = gift;
        nuevoItemUI.Active = true;
        (gOpared.Active, gOsuelo.Active) = (item.ItemTipo == ItemTipo.Paredes, item.ItemTipo == ItemTipo.Suelos);
        imagenItem.Node.Active = !gOpared.Active && !gOsuelo.Active;
        imagenItem.Sprite = imagePared.Sprite = imageSuelo.Sprite = item.ItemSprite;
        texto.Text = line;
    }
}
