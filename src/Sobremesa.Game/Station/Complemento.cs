namespace Sobremesa.Game.Station;

/// <summary>The cinnamon shaker or the caramel bottle. It tops whatever cup it is dropped on.</summary>
public sealed class Complemento : Utensil
{
    public required TipoObjeto tipoObjeto;

    public override void OnPress()
    {
        Log.Info("onMouseDown");
        base.OnPress();
    }

    public override void OnDrag()
    {
        Log.Info("onMouseDrag");
        base.OnDrag();
    }

    public override void Posicionar()
    {
        Log.Info("Posicionar");
        if (LetGoOverCup() is { } cup)
            AgregarComplemento(cup);
        GuardarObj();
    }

    /// <summary>Charged whether or not the cup has room for it.</summary>
    public void AgregarComplemento(Taza taza)
    {
        var till = CostoPedido.Instance;
        if (tipoObjeto == TipoObjeto.JarabeCaramelo)
        {
            taza.AgregarJarabeCaramelo();
            till.AniadirValorSuministros(till.JarabecarameloCosto);
        }
        else if (tipoObjeto == TipoObjeto.Canela)
        {
            taza.AgregarCanela();
            till.AniadirValorSuministros(till.canelaCosto);
        }
    }
}
