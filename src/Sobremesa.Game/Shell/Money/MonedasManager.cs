namespace Sobremesa.Game.Shell;

/// <summary>The coin wallet. It has no floor, and is saved only when asked.</summary>
public sealed class MonedasManager : Singleton<MonedasManager>
{
    /// <summary>The balance of a new game, which has saved none yet.</summary>
    public const float StartingCoins = 50;

    /// <summary>
    /// The most that a saved balance may be, either way. A café that has bought all there is earns some 400 coins a day and
    /// owns 7,500 by day 70; ten million is 25,000 such days, and still fits the counter ("$10000.00k"). Beyond it, or
    /// below its negative, a balance is damage, not play.
    /// </summary>
    public const double MostCoins = 10_000_000;

    public Label monedasContador, monedasContadorTienda, ContadorPersonalizacion;
    public float monedasInicial = StartingCoins;
    public string keyMonedas = SaveKeys.Coins;

    /// <summary>The balance in whole cents. The store keeps it in coins.</summary>
    public long Balance { get; private set; }

    public float monedasCount
    {
        get => Cents.ToCoins(Balance);
        set => Balance = Cents.Of(value);
    }

    public void Iniciar()
    {
        Balance = Cents.Of(Store.Load<double>(keyMonedas, monedasInicial, coins => Math.Abs(coins) <= MostCoins));
        ActualizarMonedas();
    }

    /// <summary>Any fraction of a cent is rounded away, as every amount is.</summary>
    public void AniadirMonedas(float amount) => Gain(Cents.Of(amount));

    public void Gain(long cents)
    {
        Balance += cents;
        ActualizarMonedas();
        AudiosManager.Instance.AudioCoin();
    }

    public void QuitarMonedas(float amount) => Spend(Cents.Of(amount));

    public void Spend(long cents)
    {
        Balance -= cents;
        ActualizarMonedas();
    }

    /// <summary>Only says whether the price can be paid.</summary>
    public bool ComprarConMonedas(float price) => Cents.Of(price) <= Balance;

    /// <summary>As a number with all its cents: a float would round some of them away from 131,072 coins up.</summary>
    public void GuardarMonedas() => Store.Save(keyMonedas, Balance / 100d);

    public void ActualizarMonedas()
    {
        Span<char> balance = stackalloc char[Cents.Longest];
        balance = balance[..Cents.WriteBalance(balance, Balance, Stage.Language)];
        monedasContador.Write(balance);
        monedasContadorTienda.Write(balance);
        ContadorPersonalizacion.Write(balance);
    }

    protected override void OnStart() => Iniciar();

    protected override void OnLanguageChanged() => ActualizarMonedas();
}
