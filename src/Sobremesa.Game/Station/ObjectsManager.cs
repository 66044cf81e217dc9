using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Station;

/// <summary>Hands out the counter's cups, pastries and chocolate, and takes them back.</summary>
public sealed class ObjectsManager : Singleton<ObjectsManager>
{
    public PoolManager tazasMedianasPool, tazasPequeniasPool;

    /// <summary>Each child carries a <see cref="ComidaPoolManager"/>.</summary>
    public Node poolComidas;

    /// <summary>There is only one square, so it is shown and hidden instead of pooled.</summary>
    public Node chocolate;

    /// <summary>Shown after anything is put away by its kind.</summary>
    public Node? obj;

    public Node? CrearObjeto(TipoObjeto comestible)
    {
        if (comestible == TipoObjeto.Chocolate)
        {
            AudiosManager.Instance.AudioPickChocolate();
            Log.Info("crear chocolate");
            chocolate.Active = true;
            return chocolate;
        }

        var cup = TakeFrom(CupPool(comestible));
        if (cup is not null)
            AudiosManager.Instance.AudioCeramica1();
        return cup;
    }

    /// <summary>Asked whenever a pastry is taken or put away, so it walks the pools without a query.</summary>
    public ComidaPoolManager? BuscarPool(Comida comida)
    {
        foreach (var pool in poolComidas.Children)
            if (pool.Get<ComidaPoolManager>() is { } found && found.comida == comida)
                return found;
        return null;
    }

    public Node? CrearObjetoComida(Comida comida) => TakeFrom(BuscarPool(comida));

    public void CrearTazaMediana() => TakeFrom(tazasMedianasPool);

    public void GuardarObjeto(TipoObjeto comestible, Node objGuardar)
    {
        if (comestible == TipoObjeto.Chocolate)
            chocolate.Active = false;
        CupPool(comestible)?.ReturnObjectToPool(objGuardar);
        obj?.Active = true;
    }

    /// <summary>A pastry without a pool is only hidden.</summary>
    public void GuardarComida(Comida comida, Node objGuardar)
    {
        objGuardar.Active = false;
        BuscarPool(comida)?.ReturnObjectToPool(objGuardar);
        obj?.Active = true;
    }

    public void GuardarTazaMediana(Node taza) => tazasMedianasPool.ReturnObjectToPool(taza);

    public void GuardarTazaPequenia(Node taza) => tazasPequeniasPool.ReturnObjectToPool(taza);

    /// <summary>Puts away every pastry in play, wherever it is.</summary>
    public void DiscardPastries()
    {
        foreach (var pool in poolComidas.Children)
            pool.Get<ComidaPoolManager>()!.DiscardActiveChildren();
    }

    static Node? TakeFrom(PoolManager? pool)
    {
        var copy = pool?.GetObject();
        copy?.Active = true;
        return copy;
    }

    PoolManager? CupPool(TipoObjeto kind) => kind switch
    {
        TipoObjeto.Taza => tazasMedianasPool,
        TipoObjeto.TazaPequenia => tazasPequeniasPool,
        _ => null,
    };
}
