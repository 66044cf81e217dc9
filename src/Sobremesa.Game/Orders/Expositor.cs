using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Orders;

/// <summary>The display case on the counter. It shows the pastry last bought or chosen in the shop.</summary>
public sealed class Expositor : Singleton<Expositor>
{
    public Node galletaGO, facturaGO, medialunaGO, alfajorGO, rollGO, cupcakeGO, muffinArGO, donasGO;
    public string codigoKey = SaveKeys.PastryOnDisplay;

    /// <param name="codigo">The pastry's code in the shop.</param>
    public void ComprobarPasteleria(string codigo)
    {
        galletaGO.Active = codigo == ItemCodes.Galletas;
        facturaGO.Active = codigo == ItemCodes.Facturas;
        medialunaGO.Active = codigo == ItemCodes.Medialunas;
        alfajorGO.Active = codigo == ItemCodes.Alfajores;
        rollGO.Active = codigo == ItemCodes.CinnamonRolls;
        cupcakeGO.Active = codigo == ItemCodes.Cupcakes;
        muffinArGO.Active = codigo == ItemCodes.Muffins;
        donasGO.Active = codigo == ItemCodes.Donas;
        GuardarCodigo(codigo);
    }

    public void GuardarCodigo(string codigo) => Store.Save(codigoKey, codigo);

    protected override void OnStart() => ComprobarPasteleria(Store.Load(codigoKey, ItemCodes.Galletas));
}
