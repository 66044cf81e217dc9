namespace Sobremesa.Game.Station;

/// <summary>The square of chocolate. Every drop puts it away; it is paid for only when it lands in a cup.</summary>
public sealed class Chocolate : Comestible
{
    public override void Posicionar()
    {
        var cup = LetGoOverCup();
        Discard();
        if (cup is null || tipoObjeto != TipoObjeto.Chocolate)
            return;
        cup.AniadirChocolate();
        CostoPedido.Instance.AniadirValorSuministros(CostoPedido.Instance.chocolateCosto);
    }
}
