namespace Sobremesa.Game.Shop;

/// <summary>The shop's question and its two notices: too little money, and the second day's word about pastries.</summary>
public sealed class TiendaAvisos : Singleton<TiendaAvisos>
{
    const int NoticeDay = 2;

    /// <summary>What the milk costs. Nobody leaves the second day's notice with less.</summary>
    const float LeastCoins = 100;

    public Node comprarItem, previsualizarBoton, fondo;
    public Label comprarItemTexto, precioItemTexto, designName;
    public ItemPicture picture;
    public Node monedasInsuficientes, monedasInsuficientesTexto, estrellasInsuficientesTexto;
    public Node avisoPasteleria, avisoPasteleriaCerrar;
    public Image monedaImage;
    public Sprite moneda, estrella;

    /// <summary>The whole question, with {0} for the name: only Spanish opens it with a mark.</summary>
    public Phrase comprarString;

    public Phrase pared, suelo, deco;
    public bool previsualizar;
    public ItemTipo tipoDePrev;

    /// <summary>Walls, floors and decorations go by the name of their kind.</summary>
    public Phrase NameOf(ItemTiendaSO item) => item.ItemTipo switch
    {
        ItemTipo.Paredes => pared,
        ItemTipo.Suelos => suelo,
        ItemTipo.Decoracion => deco,
        ItemTipo.Mejoras => item.ItemNombre,
        _ => item.Nombre,
    };

    public void MostrarAvisoComprar(ItemTiendaSO item, int precio)
    {
        previsualizar = item.DressesTheRoom;
        if (previsualizar)
            tipoDePrev = item.ItemTipo;
        comprarItemTexto.Text = comprarString.Format(NameOf(item));
        (designName.Phrase, designName.Node.Active) = (item.Nombre, previsualizar);
        picture.Show(item);
        monedaImage.Sprite = item.ItemEstrella ? estrella : moneda;
        precioItemTexto.Text = $"{precio}";
        AbrirCerrarAvisoComprar(true);
    }

    public void AbrirCerrarAvisoComprar(bool x)
    {
        comprarItem.Active = fondo.Active = x;
        previsualizarBoton.Active = previsualizar;
    }

    public void MostrarAvisoMonedasInsuficientes(bool estrellas)
    {
        AbrirCerrarAvisoMonedasInsuficientes(true);
        estrellasInsuficientesTexto.Active = estrellas;
        monedasInsuficientesTexto.Active = !estrellas;
    }

    public void AbrirCerrarAvisoMonedasInsuficientes(bool x) => monedasInsuficientes.Active = x;

    /// <summary>It opens only on the second day, and closing it then sends a player who has no milk to buy some.</summary>
    public void AbrirCerrarAvisoPasteleria(bool x)
    {
        var due = DiaManager.Instance.diaNum == NoticeDay;
        avisoPasteleria.Active = fondo.Active = x && due;
        avisoPasteleriaCerrar.Active = true;
        if (x || !due || TiendaManager.Instance.BuscarItemObtenido(ItemCodes.Milk))
            return;

        TutorialManager.Instance.AbrirTutorialLeche(true);
        var coins = MonedasManager.Instance;
        if (coins.monedasCount >= LeastCoins)
            return;
        // The last coin comes the usual way, which rings and refreshes the counter.
        coins.monedasCount = LeastCoins - 1;
        coins.AniadirMonedas(1);
        coins.GuardarMonedas();
    }

    /// <summary>No control calls this: the notice must always have a way to close.</summary>
    public void MostrarAviso2() => avisoPasteleriaCerrar.Active = false;
}
