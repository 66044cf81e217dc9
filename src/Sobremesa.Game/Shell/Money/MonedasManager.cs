namespace Sobremesa.Game.Shell;

/// <summary>The coin wallet. It has no floor, and is saved only when asked.</summary>
public sealed class MonedasManager : Singleton<MonedasManager>
{
    public Label monedasContador, monedasContadorTienda, ContadorPersonalizacion;
    public float monedasInicial = 50;
    public string monedas = "";
    public string keyMonedas = SaveKeys.Coins;
    public float monedasCount;

    public void Iniciar()
    {
        monedasCount = Store.Load(keyMonedas, monedasInicial);
        ActualizarMonedas();
    }

    public void AniadirMonedas(float amount)
    {
        monedasCount += amount;
        ActualizarMonedas();
        AudiosManager.Instance.AudioCoin();
    }

    public void QuitarMonedas(float amount)
    {
        monedasCount = MathF.Round((monedasCount - amount) * 100, MidpointRounding.ToEven) / 100;
        ActualizarMonedas();
    }

    /// <summary>Only says whether the price can be paid.</summary>
    public bool ComprarConMonedas(float price) => price <= monedasCount;

    public void GuardarMonedas() => Store.Save(keyMonedas, monedasCount);

    public void ActualizarMonedas()
    {
        monedas = monedasCount >= 1000 ? $"${monedasCount / 1000:F2}k" : $"${monedasCount:F2}";
        monedasContador.Text = monedasContadorTienda.Text = ContadorPersonalizacion.Text = monedas;
    }

    protected override void OnStart() => Iniciar();
}
