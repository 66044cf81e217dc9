using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Customers;

// The words that depend on an answer: Elizabeth's book and Lorenzo's project.
public sealed partial class PedidoEspecialEventos
{
    public Phrase libroPoema, libroNovela, dialogoPoema, dialogoNovela;
    public Phrase resPoema1, resPoema2, resNovela1, resNovela2;
    public Phrase reslibroFinal1, reslibroFinal2, reslibroFinal3, reslibroFinal4;
    public Phrase palabraEspecialApp, palabraEspecialGame;
    public Phrase[] dialogosApp, dialogosGame;

    Phrase? word, passage;

    /// <summary>The word that an event last chose.</summary>
    public string palabraEspecial => word?.Text ?? "";

    /// <summary>The whole line that an event last chose.</summary>
    public string textoEspecial => passage?.Text ?? "";

    static bool IsAPoem => Store.Has(StoryFlags.ElizabethPoem);
    static bool IsAnApp => Store.Has(StoryFlags.LorenzoApp);

    // Lorenzo replies in the chapter that asks, and the answer is no flag until that day has been won.
    static bool JustChoseTheApp => PedidoEspecialManager.Instance.codigoAGuardar == StoryFlags.LorenzoApp;

    /// <summary>What a line says, once its event has run.</summary>
    public string WordsOf(Dialogo line)
    {
        var message = line.textoCliente?.Text ?? "";
        return line.reemplazarPalabra ? message.Replace(Dialogo.WordPlaceholder, palabraEspecial)
            : line.reemplazarDialogo ? textoEspecial
            : message;
    }

    public void ElegirLibro() => word = IsAPoem ? libroPoema : libroNovela;

    public void ElizabethEvento3()
    {
        var order = PedidoManager.Instance;
        (passage, order.textoBoton1.Phrase, order.textoBoton2.Phrase) =
            IsAPoem ? (dialogoPoema, resPoema1, resPoema2) : (dialogoNovela, resNovela1, resNovela2);
    }

    public void ElizabethLibroFinal() => passage = (IsAPoem, Store.Has(StoryFlags.ElizabethFirstEnding)) switch
    {
        (true, true) => reslibroFinal1,
        (true, false) => reslibroFinal2,
        (false, true) => reslibroFinal3,
        (false, false) => reslibroFinal4,
    };

    public void LorenzoPalabraEspecial() => word = IsAnApp ? palabraEspecialApp : palabraEspecialGame;

    public void LorenzoDialogo1() => LorenzoSays(0, JustChoseTheApp);
    public void LorenzoDialogo2() => LorenzoSays(1, JustChoseTheApp);
    public void LorenzoDialogo3() => LorenzoSays(2, IsAnApp);
    public void LorenzoDialogo4() => LorenzoSays(3, IsAnApp);
    public void LorenzoDialogo5() => LorenzoSays(4, IsAnApp);
    public void LorenzoDialogo6() => LorenzoSays(5, IsAnApp);
    public void LorenzoDialogo7() => LorenzoSays(6, IsAnApp);
    public void LorenzoDialogo8() => LorenzoSays(7, IsAnApp);
    public void LorenzoDialogo9() => LorenzoSays(8, IsAnApp);
    public void LorenzoDialogo10() => LorenzoSays(9, IsAnApp);

    void LorenzoSays(int entry, bool ofTheApp) => passage = (ofTheApp ? dialogosApp : dialogosGame)[entry];
}
