/*
 * Completes the popup after LogrosManager.BuscarLogro has filled in title and text, picking the
 * ending from the story flags in Store. A missing flag counts as the other answer: without
 * SolUkulele, Sol's picture is the violin.
 */
namespace Sobremesa.Game.Customers;

/// <summary>Puts into the popup the ending that the player's answers led to, for the stories that have two.</summary>
public sealed class LogrosEspecialesManager : Singleton<LogrosEspecialesManager>
{
    public Sprite solFinalViolin, solFinalUkelele, alanaFinalFrio, alanaFinalCalido, lorenzoFinalApp, LorenzoFinalGame;
    public Phrase lorenzoTextoApp, lorenzoTextoGame;

    static LogrosManager Popup => LogrosManager.Instance;

    public void AbrirLogroEspecial(string cliente)
    {
        if (cliente == CustomerNames.Sol)
            LogroSol();
        else if (cliente == CustomerNames.Alana)
            LogroAlana();
        else if (cliente == CustomerNames.Lorenzo)
            LogroLorenzo();
    }

    public void LogroSol() => Popup.imagenLogro.Sprite = Store.Has(StoryFlags.SolUkulele) ? solFinalUkelele : solFinalViolin;

    public void LogroAlana() => Popup.imagenLogro.Sprite = Store.Has(StoryFlags.AlanaCold) ? alanaFinalFrio : alanaFinalCalido;

    /// <summary>
    /// Replaces the text that BuscarLogro has just set, since Lorenzo's two endings differ in words
    /// as well as picture.
    /// </summary>
    public void LogroLorenzo() => (Popup.imagenLogro.Sprite, Popup.textoLogro.Phrase) =
        Store.Has(StoryFlags.LorenzoApp) ? (lorenzoFinalApp, lorenzoTextoApp) : (LorenzoFinalGame, lorenzoTextoGame);
}
