using Sobremesa.Game.Ads;

namespace Sobremesa.Game.Shell;

// The settings, and the other panels that open over the street.
public sealed partial class UIManager
{
    public Node menuConfiguracion, creditos, idiomas, eliminarDatos;
    public Button homeButton;
    public Node novedades, tutorial, nubeUI;
    public Node regaloButton, regaloUI, destello;
    public Node zorviUI;

    /// <summary>The store page of the game that the promotion is for.</summary>
    public string storeLink = "";

    /// <summary>The pages were opened from the settings, and lie over the menu.</summary>
    bool tutorialDelMenu;

    public void AbrirCerrarMenuConfiguracion(bool open)
    {
        FadeModal(menuConfiguracion, open);
        homeButton.Interactable = !AtExterior && !DiaCompletadoManager.Instance.IsClosing;
        if (AtExterior)
            CoverExterior(open);
        if (!open)
            creditos.Active = idiomas.Active = false;
        if (!open && tutorialDelMenu)
            AbrirCerrarTutorialDelMenu(false);
    }

    public void AbrirCerrarCreditos(bool open) => creditos.Active = open;

    public void AbrirCerrarIdiomas(bool open) => idiomas.Active = open;

    public void AbrirCerrarAvisoEliminar(bool open) => eliminarDatos.Active = open;

    public void AbrirCerrarTutorial(bool open)
    {
        if (tutorialDelMenu)
        {
            AbrirCerrarTutorialDelMenu(open);
            return;
        }
        FadeModal(tutorial, open);
        if (AtExterior)
            CoverExterior(open);
    }

    /// <summary>Like the menu's other panels, at once and over the menu, which stays open behind.</summary>
    public void AbrirCerrarTutorialDelMenu(bool open) => (tutorial.Active, tutorial.Alpha, tutorialDelMenu) = (open, 1, open);

    public void AbrirCerrarNovedades(bool open)
    {
        FadeOverExterior(novedades, open);
        if (open)
            TutorialManager.Instance.AbrirNovedades();
    }

    public void AbrirCerrarZorviUI(bool open) => FadeOverExterior(zorviUI, open);

    /// <summary>Follows the promotion. Only the first time pays.</summary>
    public void AbrirZorvikan()
    {
        if (!Store.Has(SaveKeys.PromotionPaid))
        {
            RecompensaAdManager.Instance.MostrarAvisoRecompensaEstrellas();
            Store.Save(SaveKeys.PromotionPaid, true);
        }
        Stage.Platform.Device.OpenLink(storeLink);
        AbrirCerrarZorviUI(false);
    }

    public void AbrirNubeUI(bool open) => FadeOverExterior(nubeUI, open);

    public void AbrirCerrarRegaloUI(bool open)
    {
        FadeOverExterior(regaloUI, open);
        if (!open)
            return;
        RegaloAd.Instance.GuardarRegalo();
        destello.Active = false;
    }

    public void MostrarOcultarRegaloButton(bool shown) => regaloButton.Active = shown;
}
