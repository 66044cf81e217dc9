namespace Sobremesa.Game.Minigame;

/// <summary>The popup that names each bonus as it is won. A new one replaces the one on show.</summary>
public sealed class MinijuegoBonus : Singleton<MinijuegoBonus>
{
    const float ScaleSeconds = 0.3f, HoldSeconds = 2;

    public Label texto;
    public Node contenedor;

    public void MostrarBonus(string textoBonus)
    {
        texto.Text = textoBonus;
        EfectoAparecer(contenedor);
    }

    public void EfectoAparecer(Node popup)
    {
        (popup.Active, popup.Scale) = (true, Vector2.Zero);
        popup.ScaleTo(Vector2.One, ScaleSeconds, Ease.OutBack)
            .ThenHold(HoldSeconds)
            .ThenTo(Vector2.Zero, ScaleSeconds, Ease.InBack)
            .WhenDone(() => popup.Active = false);
    }
}
