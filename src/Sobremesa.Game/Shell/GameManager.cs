using Sobremesa.Game.Cloud;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Game.Station;

namespace Sobremesa.Game.Shell;

/// <summary>Starts a day, resets a replayed one, brings an old save up to date, and wipes the game.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>Off, for development: the game opens in the customer room with the day under way.</summary>
    public bool inicioFinal = true;

    /// <summary>On, for development: the save is wiped just after the start.</summary>
    public bool borrarDatos;

    public Label textoVersion;

    public override int StartOrder => StartPhase.Update;

    public void Jugar()
    {
        PedidoEspecialManager.Instance.ReiniciarCodigos();
        BebidasManager.Instance.CargarBebidasDesbloqueadas();
        ClientesManager.Instance.Iniciar();
        RecetasManager.Instance.CargarRecetas();
        JarraDeLeche.Instance.Resetear();
    }

    public void Reiniciar()
    {
        TutorialManager.Instance.ComprobarTutorial(Hint.None);
        BebidasManager.Instance.bebidasDesbloqueadas.Clear();
        BandejaManager.Instance.Abandon();
        PedidoEspecialManager.Instance.ReiniciarCodigos();
    }

    /// <summary>
    /// A save that is past day 1 and has never been through here dates from when milk was free, and is given it.
    /// </summary>
    public void ComprobarPrimerVersion()
    {
        ModificarValoresComunes();
        if (DiaManager.Instance.diaNum >= 2 && !Store.Has(SaveKeys.UpdateApplied))
        {
            if (!TiendaManager.Instance.BuscarItemObtenido(ItemCodes.Milk))
                TiendaManager.Instance.GuardarItemsTiendaObtenidos(ItemCodes.Milk);
            BebidasManager.Instance.AgregarBebidas(Bebida.Latte, Bebida.Macchiato, Bebida.Leche);
            DesbloqueablesManager.Instance.VerificarComplementos();
        }
        Store.Save(SaveKeys.UpdateApplied, true);
    }

    public void ModificarValoresComunes()
    {
        var queue = ClientesManager.Instance;
        Store.Save(queue.clientesDisponiblesKey, queue.clientesDisponibles = [.. queue.clientesDisponibles.Distinct()]);
        if (TiendaManager.Instance.BuscarItemObtenido(ItemCodes.Facturas))
            ClientesManager.Instance.AniadirCliente("Carol");
    }

    public void BorrarDatos()
    {
        Store.DeleteAll();
        CloudSaveScript.Instance.estatus.Text = CloudSaveScript.Instance.fechaGuardado.Text =
            GoogleIntegration.Instance.id.Text = "";
        CerrarSesion();
        ReiniciarEscena();
    }

    public void CerrarSesion()
    {
        AuthManager.Instance.services.Accounts.SignOut();
        AuthManager.Instance.Iniciar();
    }

    public void ReiniciarEscena() => Stage.Load(Stage.SceneName);

    protected override void OnStart()
    {
        textoVersion.Text = typeof(GameManager).Assembly.GetName().Version!.ToString(3);
        Fade.Instance.inicioFinal = inicioFinal;
        if (borrarDatos)
            After(0.5f, BorrarDatos);
        TiendaManager.Instance.RecoverLostPurchases();
        ComprobarPrimerVersion();
    }
}
