namespace Sobremesa.Game.Orders;

/// <summary>One card in the recipe book's list. It keeps its secret until the drink has been ordered.</summary>
public sealed class RecetaBebida : Component
{
    public required RecetaSO recetaSO;
    public required Label texto;
    public bool desbloqueado;

    public void Iniciar()
    {
        if (desbloqueado)
            texto.Phrase = recetaSO.nombre;
        else
            texto.Text = "???";
    }

    public void AbrirReceta()
    {
        if (desbloqueado)
            RecetasManager.Instance.CargarReceta(recetaSO);
    }
}
