using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Orders;

/// <summary>The drinks that the station can make, and those that customers may order, which catch up by one a day.</summary>
public sealed class BebidasManager : Singleton<BebidasManager>
{
    // What a cup shows of each drink.
    public Sprite expresso, expressoDoble, macchiato, aguaVasoPequenio, lecheVasoPequenio, americano, leche, latte,
        chocolateCaliente, moca, agua, latteCaramelo, latteCanela;

    public List<ItemBebida> bebidasDisponibles = [], bebidasDesbloqueadas = [];
    public string bebidasDesbloqueadasKey = SaveKeys.UnlockedDrinks;
    public ItemBebida? ItemBebidaAgregado;

    /// <summary>The drink that the latest order unlocked, if it unlocked one.</summary>
    public Bebida bebidaNuevaDesbloqueada = Bebida.Vacio;

    /// <summary>Today's drink has been unlocked.</summary>
    public bool bebidasAgredadaDiaria;

    public void CargarBebidasDesbloqueadas()
    {
        if (Store.Has(bebidasDesbloqueadasKey))
            bebidasDesbloqueadas = Store.Load(bebidasDesbloqueadasKey, bebidasDesbloqueadas);
        else
            GuardarBebidasDesbloqueadas();
    }

    public void CargarBebidasDisponibles()
    {
        bebidasDisponibles = Store.Load(SaveKeys.AvailableDrinks, bebidasDisponibles);
        if (!Store.Has(SaveKeys.AvailableDrinks))
            AgregarBebidas(Bebida.Espresso, Bebida.EspressoDoble);
    }

    public void AgregarBebidas(params Bebida[] bebidas)
    {
        foreach (var bebida in bebidas)
            if (!Holds(bebidasDisponibles, bebida))
                bebidasDisponibles.Add(new() { bebida = bebida });
        GuardarBebidasDisponibles();
    }

    public void GuardarBebidasDisponibles() => Store.Save(SaveKeys.AvailableDrinks, bebidasDisponibles);

    public void GuardarBebidasDesbloqueadas() => Store.Save(bebidasDesbloqueadasKey, bebidasDesbloqueadas);

    /// <summary>Makes the next available drink orderable, unless there is none or that has happened today.</summary>
    public bool AgregarUnaBebidaDesbloqueada()
    {
        var next = bebidasAgredadaDiaria
            ? null
            : bebidasDisponibles.Find(item => !Holds(bebidasDesbloqueadas, item.bebida) && !WaitsForMilk(item.bebida));
        bebidaNuevaDesbloqueada = next?.bebida ?? Bebida.Vacio;
        if (next is null)
            return false;

        bebidasDesbloqueadas.Add(ItemBebidaAgregado = next);
        Log.Info("se agrego bebida nueva");
        return bebidasAgredadaDiaria = true;
    }

    protected override void OnStart()
    {
        CargarBebidasDesbloqueadas();
        CargarBebidasDisponibles();
    }

    /// <summary>Chocolate, cinnamon and caramel can be bought before the milk, but make nothing without it.</summary>
    static bool WaitsForMilk(Bebida bebida) =>
        bebida is Bebida.ChocolateCaliente or Bebida.Moca or Bebida.LatteCanela or Bebida.LatteCaramelo
        && !TiendaManager.Instance.BuscarItemObtenido("leche");

    static bool Holds(List<ItemBebida> items, Bebida bebida) => items.Exists(item => item.bebida == bebida);
}
