using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Shell;

/// <summary>Teaches the café: pages to leaf through, hints that follow a first drink step by step, and two notices.</summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    const int None = -1;

    /// <summary>The drinks that have hints, and the numbers of those. A group's own number is its place here.</summary>
    public static readonly (Bebida Drink, int First, int Last)[] Groups =
        [(Bebida.Espresso, 0, 4), (Bebida.Latte, 5, 8), (Bebida.Americano, 9, 9)];

    public Node[] pasos, pasosNovedades;
    public Node flechaDer, flechaIzq;
    public Node[] tutoriales;
    public Node tutorialComprarLeche, avisoPedido, avisoReceta;
    public string avisoRecetaKey = SaveKeys.RecipesNotice, avisoPedidoKey = SaveKeys.NoteNotice;

    public Node[] pasosSeleccionados = [];
    public int pasoActual;

    /// <summary>The group of hints that is open.</summary>
    public int tutorial = None;

    public override int StartOrder => StartPhase.FirstScreen;

    /// <summary>Something happened at the counter. Its hint shows if it is of the open group; none closes the group.</summary>
    public void ComprobarTutorial(int numero)
    {
        if (numero == Hint.None)
        {
            Array.ForEach(tutoriales, hint => hint.Active = false);
            tutorial = None;
        }
        if (tutorial == None)
            return;

        var (drink, first, last) = Groups[tutorial];
        if (numero >= first && numero <= last || (drink, numero) is (Bebida.Americano, Hint.WaterPoured))
            for (var hint = first; hint <= last; hint++)
                tutoriales[hint].Active = hint == numero;
    }

    /// <summary>Opens the hints of the drink that this order unlocked, if it has any.</summary>
    public void AbrirTutorialRecetario()
    {
        var group = Array.FindIndex(Groups, group => group.Drink == BebidasManager.Instance.bebidaNuevaDesbloqueada);
        if (group == None)
            return;
        tutorial = group;
        ComprobarTutorial(Groups[group].First);
    }

    /// <summary>While it shows there is no Continue: the milk has to be bought.</summary>
    public void AbrirTutorialLeche(bool abrir)
    {
        tutorialComprarLeche.Active = abrir;
        if (abrir)
            UIManager.Instance.AbrirCerrarContinuarButton(false);
    }

    public void AbrirTutorial()
    {
        View(pasos);
        UIManager.Instance.AbrirCerrarTutorial(true);
    }

    /// <summary>As one of the settings' panels, which goes back to the menu when it closes.</summary>
    public void AbrirTutorialDelMenu()
    {
        View(pasos);
        UIManager.Instance.AbrirCerrarTutorialDelMenu(true);
    }

    public void AbrirNovedades() => View(pasosNovedades);

    public void MostrarPaso(int index)
    {
        AudiosManager.Instance.AudioNota();
        for (var page = 0; page < pasosSeleccionados.Length; page++)
            pasosSeleccionados[page].Active = page == index;
        (flechaIzq.Active, flechaDer.Active) = (index > 0, true);
    }

    public void SiguientePaso()
    {
        if (pasoActual < pasosSeleccionados.Length - 1)
            MostrarPaso(++pasoActual);
        else if (pasosSeleccionados == pasos)
            CerraTutorial();
        else
            UIManager.Instance.AbrirCerrarNovedades(false);
    }

    public void PasoAnterior()
    {
        if (pasoActual > 0)
            MostrarPaso(--pasoActual);
    }

    public void CerraTutorial() => UIManager.Instance.AbrirCerrarTutorial(false);

    public void AbrirAvisoNotaReceta() =>
        (avisoReceta.Active, avisoPedido.Active) = (!Store.Has(avisoRecetaKey), !Store.Has(avisoPedidoKey));

    /// <summary>The recipe book was opened.</summary>
    public void AbrirNota() => Dismiss(avisoReceta, avisoRecetaKey);

    /// <summary>The order note was opened.</summary>
    public void Pedido() => Dismiss(avisoPedido, avisoPedidoKey);

    // On day 1 the hints have the stage to themselves until the first order is served.
    protected override void OnStart()
    {
        if (DiaManager.Instance.diaNum == 1)
            avisoReceta.Active = avisoPedido.Active = false;
        else
            AbrirAvisoNotaReceta();
    }

    static void Dismiss(Node notice, string key)
    {
        if (Store.Has(key))
            return;
        notice.Active = false;
        Store.Save(key, true);
    }

    void View(Node[] pages)
    {
        pasosSeleccionados = pages;
        MostrarPaso(pasoActual = 0);
    }
}
