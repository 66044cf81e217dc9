namespace Sobremesa.Game.Orders;

/// <summary>The display case on the counter. It shows the pastry last bought or chosen in the shop.</summary>
public sealed class Expositor : Singleton<Expositor>
{
    public Node galletaGO, facturaGO, medialunaGO, alfajorGO, rollGO, cupcakeGO, muffinArGO, donasGO;
    public string codigoKey = SaveKeys.PastryOnDisplay;

    /// <param name="codigo">The pastry's code in the shop.</param>
    public void ComprobarPasteleria(string codigo)
    {
        galletaGO.Active = codigo == "galletas";
        facturaGO.Active = codigo == "facturasMembrillo";
        medialunaGO.Active = codigo == "medialunas";
        alfajorGO.Active = codigo == "alfajor";
        rollGO.Active = codigo == "rolloCanela";
        cupcakeGO.Active = codigo == "cupcakes";
        muffinArGO.Active = codigo == "muffinAr";
        donasGO.Active = codigo == "dona";
        GuardarCodigo(codigo);
    }

    public void GuardarCodigo(string codigo) => Store.Save(codigoKey, codigo);

    protected override void OnStart() => ComprobarPasteleria(Store.Load(codigoKey, "galletas"));
}
