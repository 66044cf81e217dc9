using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Game.Shop;

/// <summary>The shop. This file keeps what the café owns, and puts its pastries on the shelves.</summary>
public sealed partial class TiendaManager : Singleton<TiendaManager>
{
    static readonly string[] StartingPastries = [ItemCodes.Medialunas, ItemCodes.Galletas];

    static readonly (string Customer, string Pastry)[] ProofsOfPurchase =
        [("Alana", ItemCodes.CinnamonRolls), ("Elizabeth", ItemCodes.Alfajores), ("Sebastian", ItemCodes.Cupcakes)];

    public AlmacenTiendaSO almacenTienda;

    /// <summary>The owned codes, oldest first.</summary>
    public List<string> itemsObtenidosLista = [];

    public string itemsObtenidosKey = SaveKeys.OwnedItems;

    /// <summary>Each child is a slot with a pastry spawner.</summary>
    public Node estanterias;

    /// <summary>Builds what stands in a slot from a pastry's <see cref="ItemTiendaSO.ObjEstante"/>.</summary>
    public Func<Sprite, Node> shelfModel;

    public override int StartOrder => StartPhase.Shop;

    public static ItemTiendaSO? BuscarEnAlmacen(ItemTiendaSO[] items, string codigo) =>
        Array.Find(items, item => item.Codigo == codigo);

    public bool BuscarItemObtenido(string codigo) => itemsObtenidosLista.Contains(codigo);

    public void GuardarItemsTiendaObtenidos(string valor)
    {
        itemsObtenidosLista.Add(valor);
        SaveOwned();
    }

    public void ComestiblesObtenidos()
    {
        if (Store.Has(itemsObtenidosKey))
        {
            itemsObtenidosLista = Store.Load<List<string>>(itemsObtenidosKey, []);
            if (Repair(itemsObtenidosLista, ClientesManager.Instance.clientesDisponibles))
            {
                Log.Info("Error de guardado");
                SaveOwned();
            }
        }
        else
        {
            itemsObtenidosLista = [.. StartingPastries];
            SaveOwned();
        }
        IniciarEstantesObtenidos();
    }

    /// <summary>One shelf for each pastry, though an older save may name one twice.</summary>
    public void IniciarEstantesObtenidos()
    {
        foreach (var pastry in PastriesAmong(itemsObtenidosLista))
            CrearEstanteria(pastry);
    }

    /// <summary>The pastries that will be on the shelves when the save, as it is now, is next loaded.</summary>
    public List<Comida> SavedPastries()
    {
        var owned = Store.Load<List<string>>(itemsObtenidosKey, []);
        Repair(owned, Store.Load<List<string>>(ClientesManager.Instance.clientesDisponiblesKey, []));
        return [.. PastriesAmong(owned).Select(pastry => pastry.Comida)];
    }

    /// <summary>
    /// Whatever customers may order was once bought. If the owned list has lost it, it is given back: otherwise they would ask
    /// for what the café cannot make.
    /// </summary>
    public void RecoverLostPurchases()
    {
        foreach (var item in almacenTienda.Items.Where(item => IsOrdered(item) && !BuscarItemObtenido(item.Codigo)))
        {
            Log.Warning($"\"{item.Codigo}\" is on the menu but was not owned, and has been given back.");
            GuardarItemsTiendaObtenidos(item.Codigo);
            CrearEstanteria(item);
        }
        DesbloqueablesManager.Instance.VerificarComplementos();

        static bool IsOrdered(ItemTiendaSO item) => item.ItemTipo == ItemTipo.Pasteleria
            ? ComestiblesRandomManager.Instance.comidasDisponibles.Exists(wanted => wanted.comida == item.Comida)
            : DesbloqueablesManager.IsOnTheMenu(item.Codigo);
    }

    /// <summary>Fills the first empty slot, if there is one.</summary>
    public void CrearEstanteria(ItemTiendaSO itemTiendaSO)
    {
        if (itemTiendaSO.ObjEstante is not { } model
            || estanterias.All<CrearComestible>().FirstOrDefault(slot => slot.comida == Comida.Ninguna) is not { } empty)
            return;
        empty.Node.Add(shelfModel(model));
        empty.comida = itemTiendaSO.Comida;
    }

    protected override void OnStart()
    {
        ComestiblesObtenidos();
        CrearItemsTienda();
    }

    /// <summary>
    /// A list without the first pastry is damaged. It gets back the starting ones, and the first bought one whose customer
    /// still comes. Says whether it was.
    /// </summary>
    static bool Repair(List<string> owned, List<string> customers)
    {
        if (owned.Contains(StartingPastries[0]))
            return false;
        owned.AddRange(StartingPastries.Where(pastry => !owned.Contains(pastry)).ToList());
        if (Array.Find(ProofsOfPurchase, proof => customers.Contains(proof.Customer)).Pastry is { } pastry
            && !owned.Contains(pastry))
            owned.Add(pastry);
        return true;
    }

    IEnumerable<ItemTiendaSO> PastriesAmong(List<string> codes) => codes.Distinct()
        .Select(codigo => BuscarEnAlmacen(almacenTienda.itemsComida, codigo))
        .Where(item => item is { ItemTipo: ItemTipo.Pasteleria })!;

    void SaveOwned() => Store.Save(itemsObtenidosKey, itemsObtenidosLista);
}
