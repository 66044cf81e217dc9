/*
 * Keeps the bonuses of one run in three counters and pays them out at its end. Each completed
 * target calls ElegirBonus, which draws a kind at random, adds to its counter and shows the popup.
 * FormarTexto pays and lists the totals of a won run, while BonusFallido only sets the text of a
 * lost one. ReiniciarBonus must run before each new run, or the old totals would carry over.
 */
namespace Sobremesa.Game.Minigame;

/// <summary>Draws a bonus for each completed target, and hands the run's total to the coming day.</summary>
public sealed class MinijuegoExtras : Singleton<MinijuegoExtras>
{
    /// <summary>
    /// DrawKind and FormarTexto go by these positions but GenerarBonus goes by code, so listaBonus
    /// must keep this order.
    /// </summary>
    const int EarningsIndex = 0, TipsIndex = 1, CoinsIndex = 2;
    const int PercentPerDraw = 5, MostPercent = 15, MostDraws = 20;

    /// <summary>Earnings, tips and coins, in that order.</summary>
    public List<Bonus> listaBonus = [];

    public string textoBonus = "";
    public Label textoBonusFinal;
    public Phrase textoBonusFallidoFinal;

    /// <summary>Won in this run. The first two are percentages.</summary>
    public int ganancias, propinas, monedas;

    public void ElegirBonus() => GenerarBonus(listaBonus[DrawKind()].codigo);

    /// <summary>
    /// The cap on percentages is kept by DrawKind alone, so a direct call can go past it. A code
    /// that is not in the list changes nothing.
    /// </summary>
    public void GenerarBonus(string codigoElegido)
    {
        if (listaBonus.Find(bonus => bonus.codigo == codigoElegido) is not { } kind)
            return;
        textoBonus = kind.codigo switch
        {
            Bonus.Earnings => Win(ref ganancias, PercentPerDraw),
            Bonus.Tips => Win(ref propinas, PercentPerDraw),
            Bonus.Coins => Win(ref monedas, Random.NextSingle() < 0.5f ? 5 : 10),
            _ => "error con codigo",
        };
        Log.Info($"BONUS: {textoBonus}");
        MinijuegoBonus.Instance.MostrarBonus(textoBonus);

        string Win(ref int counter, int amount)
        {
            counter += amount;
            return Describe(kind, amount);
        }
    }

    /// <summary>Pays what the run won, and lists it.</summary>
    public void FormarTexto()
    {
        // A total of zero leaves the value already in CostoPedido as it was.
        if (ganancias != 0)
            CostoPedido.Instance.margenBrutoBonus = ganancias;
        if (propinas != 0)
            CostoPedido.Instance.propinaBonus = propinas;
        if (monedas != 0)
            MonedasManager.Instance.AniadirMonedas(monedas);

        // Totals pair with kinds by position: 10, 0 and 15 give two lines, one with +10% and one
        // with +15.
        textoBonusFinal.Text = string.Join("\n", listaBonus.Zip([ganancias, propinas, monedas])
            .Where(won => won.Second != 0)
            .Select(won => $"{Describe(won.First, won.Second)}."));
    }

    public void BonusFallido() => textoBonusFinal.Phrase = textoBonusFallidoFinal;

    public void ReiniciarBonus() => ganancias = propinas = monedas = 0;

    static string Describe(Bonus kind, int amount) =>
        $"+{amount}{(kind.codigo == Bonus.Coins ? "" : "%")} {kind.bonusTexto.Text}";

    /// <summary>
    /// Redraws while the kind drawn is full. Earnings and tips take three wins each (5, 10, 15),
    /// and coins have no limit. The bound on draws keeps bad luck from holding up the game, and
    /// coins are the fallback.
    /// </summary>
    int DrawKind()
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var index = Random.Next(listaBonus.Count);
            if (index switch { EarningsIndex => ganancias < MostPercent, TipsIndex => propinas < MostPercent, _ => true })
                return index;
        }

        Log.Warning("No se pudo encontrar un bonus válido, se asignará 'monedas' por defecto.");
        return CoinsIndex;
    }
}
