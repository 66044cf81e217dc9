namespace Sobremesa.Game.Orders;

/// <summary>Types the speech out, and keeps the answers back until it is done.</summary>
public sealed class TextoAnimacion : Singleton<TextoAnimacion>
{
    const float HurriedSeconds = 0.01f;

    /// <summary>Seconds from one character to the next.</summary>
    public float velocidadTexto = 0.05f;

    public Node respuestas, pasarTextoRapido;
    public bool textoAcelerado;

    Label textoCliente;
    Sequence? typing;

    public void MostrarTexto(string textoBase)
    {
        Stop();
        textoAcelerado = false;
        typing = Run(EscribirTexto(textoBase));
    }

    /// <summary>Hurries the rest of the text.</summary>
    public void CancelarTextoProgresivo() => textoAcelerado = true;

    /// <summary>Ends the typing where it is.</summary>
    public void Stop()
    {
        typing?.Stop();
        pasarTextoRapido.Active = false;
    }

    protected override void OnStart() => textoCliente = PedidoManager.Instance.textoCliente;

    // The label holds the whole text from the start, so that no word jumps to the next line as it is typed.
    IEnumerable<Wait> EscribirTexto(string text)
    {
        (pasarTextoRapido.Active, respuestas.Active) = (true, false);
        (textoCliente.Text, textoCliente.Revealed) = (text, 0);

        // A hurried character takes less than a frame, so what is left of each frame goes to the next one.
        var owed = 0f;
        while (textoCliente.Revealed < textoCliente.Text.Length)
        {
            textoCliente.Revealed++;
            for (owed += textoAcelerado ? HurriedSeconds : velocidadTexto; owed > 0; owed -= DeltaTime)
                yield return Wait.Frame;
        }

        textoCliente.Revealed = int.MaxValue;
        (pasarTextoRapido.Active, respuestas.Active) = (false, true);
    }
}
