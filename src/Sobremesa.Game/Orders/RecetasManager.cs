/*
 * Builds one card per recipe at the start, unlocks those whose drink is in the loaded list, and
 * fills the page from whichever card is opened. PedidoManager calls ComprobarPrimeraVezReceta as
 * preparing starts: a drink not yet in bebidasRecetas has its card unlocked and shown, and then
 * joins the list. The list changes in memory only, until GuardarRecetas stores it.
 */
namespace Sobremesa.Game.Orders;

/// <summary>The recipe book. A drink is learned, and the book opens on it, the first time that it is ordered.</summary>
public sealed class RecetasManager : Singleton<RecetasManager>
{
    public IReadOnlyList<RecetaSO> recetasAlmacen;
    public Node contenedorNombresBebidas;
    public Func<RecetaSO, RecetaBebida> cardTemplate;
    public Label nombre, descripcion;
    public Node tazaGO, vasoPequenioGO;
    public Image imageBebidaTaza, imageBebidaVasoPequenio;
    public AbrirCerrar recetasUI;

    public List<Bebida> bebidasRecetas = [];
    public string bebidasRecetasKey = SaveKeys.Recipes;
    public bool recetasCargadas;

    public event Action<RecetaSO>? PageTurned;

    IEnumerable<RecetaBebida> Cards => contenedorNombresBebidas.All<RecetaBebida>();

    public void CargarRecetas()
    {
        bebidasRecetas = Store.Load(bebidasRecetasKey, bebidasRecetas);
        // OnStart sets the flag after its own call, so the cards are built once; a later call
        // reloads the list and only refreshes the labels of the cards already there.
        if (!recetasCargadas)
        {
            foreach (var receta in recetasAlmacen)
                contenedorNombresBebidas.Add(cardTemplate(receta)).desbloqueado = bebidasRecetas.Contains(receta.bebida);
            Cards.FirstOrDefault(card => card.desbloqueado)?.AbrirReceta();
        }

        foreach (var card in Cards)
            card.Iniciar();
    }

    public void CargarReceta(RecetaSO receta)
    {
        (nombre.Phrase, descripcion.Phrase) = (receta.nombre, receta.descripcionBebida);
        (tazaGO.Active, vasoPequenioGO.Active) = (receta.taza, !receta.taza);
        (receta.taza ? imageBebidaTaza : imageBebidaVasoPequenio).Sprite = receta.spriteBebida;
        PageTurned?.Invoke(receta);
    }

    public void AbrirRecetaEspecifica(Bebida bebida)
    {
        if (Cards.FirstOrDefault(card => card.recetaSO.bebida == bebida) is not { } found)
            return;
        // This has to come first: Iniciar and AbrirReceta both read the flag, and a locked card
        // shows ??? and opens nothing.
        found.desbloqueado = true;
        found.Iniciar();
        found.AbrirReceta();
        recetasUI.AbrirCerrarObj(true);
    }

    public void ComprobarPrimeraVezReceta(Bebida bebida)
    {
        if (bebidasRecetas.Contains(bebida))
            return;
        AbrirRecetaEspecifica(bebida);
        AniadirReceta(bebida);
    }

    /// <summary>
    /// Does not look for duplicates; ComprobarPrimeraVezReceta does so before it calls this.
    /// </summary>
    public void AniadirReceta(Bebida bebida) => bebidasRecetas.Add(bebida);

    public void GuardarRecetas() => Store.Save(bebidasRecetasKey, bebidasRecetas);

    protected override void OnStart()
    {
        CargarRecetas();
        recetasCargadas = true;
    }
}
