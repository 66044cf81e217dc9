namespace Sobremesa.Game.Shop;

/// <summary>The shop's question and its two notices: too little money, and the second day's word about pastries.</summary>
public sealed class TiendaAvisos : Singleton<TiendaAvisos>
{
    const int NoticeDay = 2;

    public Node comprarItem, previsualizarBoton, fondo;
    public Label comprarItemTexto, precioItemTexto, designName;
    public ItemPicture picture;
    public Node monedasInsuficientes, monedasInsuficientesTexto, estrellasInsuficientesTexto;
    public Node avisoPasteleria, avisoPasteleriaCerrar;
    public Image monedaImage;
    public Sprite moneda, estrella;

    /// <summary>The whole question, with {0} for the name: only Spanish opens it with a mark.</summary>
    public Phrase comprarString;

    /// <summary>The names of the kinds, as the cards show them.</summary>
    public Phrase pared, suelo, deco;

    /// <summary>The kinds as the question asks for them: "this wall".</summary>
    public Phrase thisWall, thisFloor, thisDecoration, thisKeepsake;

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

    /// <summary>
    /// How a sentence speaks of an item. A piece of the room or a keepsake goes by its kind, with its own name shown apart;
    /// a pastry or a complement by its name, which is written as a title and so loses its capital.
    /// </summary>
    public string InASentence(ItemTiendaSO item) => item.ItemTipo switch
    {
        ItemTipo.Paredes => thisWall.Text,
        ItemTipo.Suelos => thisFloor.Text,
        ItemTipo.Decoracion => thisDecoration.Text,
        ItemTipo.Mejoras => thisKeepsake.Text,
        _ => Uncapitalised(item.Nombre.Text),
    };

    public void MostrarAvisoComprar(ItemTiendaSO item, int precio)
    {
        previsualizar = item.DressesTheRoom;
        if (previsualizar)
            tipoDePrev = item.ItemTipo;
        comprarItemTexto.Text = comprarString.Format(InASentence(item));
        (designName.Phrase, designName.Node.Active) = (item.Nombre, !item.GrowsTheMenu);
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

        // Nobody leaves the notice unable to pay for the milk.
        var (coins, milk) = (MonedasManager.Instance, TiendaManager.Instance.almacenTienda.Item(ItemCodes.Milk).Precio);
        if (coins.monedasCount >= milk)
            return;
        // The last coin comes the usual way, which rings and refreshes the counter.
        coins.monedasCount = milk - 1;
        coins.AniadirMonedas(1);
        coins.GuardarMonedas();
    }

    string Uncapitalised(string name) =>
        name == "" ? name : char.ToLower(name[0], Cultures.Of(Stage.Language)) + name[1..];

    /// <summary>No control calls this: the notice must always have a way to close.</summary>
    public void MostrarAviso2() => avisoPasteleriaCerrar.Active = false;
}
