/*
 * Turns a served order into a sale and keeps the day's books. An order's list price comes from the
 * two price tables, is raised by the margin, goes to MedidorDeTiempo, and is then booked.
 * Supplies, sales and tips each have one booking method, which rounds once and hands the same
 * cents to both the total and MonedasManager, so Net matches what these bookings did to the
 * wallet.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Game.Shell;

/// <summary>
/// The till: prices, and the day's three totals. Every amount is booked in whole cents, and moves the wallet by those same
/// cents the moment it is booked.
/// </summary>
public sealed class CostoPedido : Singleton<CostoPedido>
{
    /// <summary>Today's totals, in cents.</summary>
    public long Supplies { get; private set; }

    public long Sales { get; private set; }
    public long Tips { get; private set; }

    /// <summary>What today has added to the wallet, or taken from it.</summary>
    public long Net => Sales + Tips - Supplies;

    public float suministros => Cents.ToCoins(Supplies);
    public float ganancias => Cents.ToCoins(Sales);
    public float propinas => Cents.ToCoins(Tips);
    public float chocolateCosto = 25, canelaCosto = 30, JarabecarameloCosto = 40;
    public float margenBrutoInicial = 1.5f, margenBruto = 1.5f;

    /// <summary>In percent: what the day's puzzle won.</summary>
    public float margenBrutoBonus, propinaBonus;

    public void ProcesarCostoPedido(Pedido pedido)
    {
        var listValue = PreciosBebidas(pedido.bebida1) * pedido.cantB1 + PreciosBebidas(pedido.bebida2) * pedido.cantB2
            + Pastries(pedido.comida1, pedido.cantC1) + Pastries(pedido.comida2, pedido.cantC2);
        // The bonus is added to the margin, not multiplied by it, and a negative one counts as
        // zero. An Espresso listed at 30 sells for 45 at a margin of 1.5; a bonus of 10 makes the
        // factor 1.6 and the sale 48.
        var sale = listValue * (margenBruto + Math.Max(margenBrutoBonus, 0) / 100);
        MedidorDeTiempo.Instance.AnalizarTiempo(sale);
        AniadirValorGanancias(sale);

        float Pastries(Comida comida, int count) => count == 0 ? 0 : PreciosComidas(comida) * count;
    }

    /// <summary>
    /// A drink without a price here counts as 0, so it adds nothing to the order and stops nothing.
    /// </summary>
    public float PreciosBebidas(Bebida bebida) => bebida switch
    {
        Bebida.Espresso => 30,
        Bebida.Leche => 40,
        Bebida.Macchiato or Bebida.Americano => 45,
        Bebida.Latte => 50,
        Bebida.EspressoDoble or Bebida.ChocolateCaliente => 60,
        Bebida.Moca => 75,
        Bebida.LatteCanela => 80,
        Bebida.LatteCaramelo => 90,
        _ => 0,
    };

    public float PreciosComidas(Comida comida) => comida switch
    {
        Comida.Medialuna or Comida.Galleta => 30,
        Comida.FacturaMembrillo => 35,
        Comida.CupCake => 40,
        Comida.Alfajor => 45,
        Comida.RolloCanela => 50,
        Comida.Dona or Comida.MuffinAr => 55,
        _ => 0,
    };

    /// <summary>Charges one pour of the machine.</summary>
    public void CostoBebidaMaquinas(int botonNum) =>
        AniadirValorSuministros(botonNum switch { Source.Coffee => 30, Source.Water => 15, _ => 0 });

    /// <summary>
    /// Takes a cost as a positive number: Supplies grows by it, Net subtracts it, and the wallet
    /// falls by it.
    /// </summary>
    public void AniadirValorSuministros(float amount)
    {
        var cents = Cents.Of(amount);
        Supplies += cents;
        MonedasManager.Instance.Spend(cents);
    }

    public void AniadirValorGanancias(float amount)
    {
        var cents = Cents.Of(amount);
        Sales += cents;
        MonedasManager.Instance.Gain(cents);
    }

    public void AniadirValorPropina(float amount)
    {
        // Raised before rounding, so the total and the wallet both get the bonus: a tip of 5 with
        // a bonus of 10 is booked as 550 cents.
        if (propinaBonus > 0)
            amount *= 1 + propinaBonus / 100;
        var cents = Cents.Of(amount);
        Tips += cents;
        MonedasManager.Instance.Gain(cents);
    }

    /// <summary>
    /// Clears the books but not the wallet, where the day's amounts have already landed.
    /// </summary>
    public void Reiniciar()
    {
        Supplies = Sales = Tips = 0;
        margenBrutoBonus = propinaBonus = 0;
        margenBruto = margenBrutoInicial;
    }
}
