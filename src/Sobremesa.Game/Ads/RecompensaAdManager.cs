namespace Sobremesa.Game.Ads;

/// <summary>Paces the interstitials, pays the rewards that are not gifts, and pops up their notices.</summary>
public sealed class RecompensaAdManager : Singleton<RecompensaAdManager>
{
    public const int RewardCoins = 50, RewardStars = 3;

    const int DaysBetweenInterstitials = 3;
    const float PopSeconds = 0.3f, HoldSeconds = 2;

    public Node avisoRecompensaExito, avisoRecompensaEstrellas, avisoErrorCargarAd;

    /// <summary>Days finished since an interstitial last showed or the more-coins reward was last paid.</summary>
    public int valor;

    public string valorGuardado = SaveKeys.AdCounter;

    public void AniadirValor() => Store.Save(valorGuardado, ++valor);

    public void ReiniciarValorYGuardar() => Store.Save(valorGuardado, valor = 0);

    /// <summary>An interstitial that is due but not loaded is tried again tomorrow, and no banner stands in for it.</summary>
    public void ComprobarAd()
    {
        if (valor >= DaysBetweenInterstitials)
            AdmobAdsScript.Instance.ShowInterstitialAd();
        else
            AdmobAdsScript.Instance.MostrarBanner();
    }

    public void IniciarRewardedAd() => AdmobAdsScript.Instance.ShowRewardedAd();

    public void MostrarAvisoRecompensaExito()
    {
        MonedasManager.Instance.AniadirMonedas(RewardCoins);
        MonedasManager.Instance.GuardarMonedas();
        PayStars(avisoRecompensaExito);
        ReiniciarValorYGuardar();
    }

    public void MostrarAvisoRecompensaEstrellas() => PayStars(avisoRecompensaEstrellas);

    public void MostrarAvisoError() => EfectoAparecer(avisoErrorCargarAd);

    /// <summary>A notice that is already up springs again, but still leaves when the earlier pop-up ends.</summary>
    public void EfectoAparecer(Node aviso) => Run(PopUp(aviso));

    protected override void OnStart() => valor = Store.Load(valorGuardado, 0);

    static IEnumerable<Wait> PopUp(Node notice)
    {
        notice.Active = true;
        notice.Scaled(0).ScaleTo(Vector2.One, PopSeconds, Ease.OutBack);
        yield return Wait.Seconds(PopSeconds + HoldSeconds);
        notice.ScaleTo(Vector2.Zero, PopSeconds, Ease.InBack);
        yield return Wait.Seconds(PopSeconds);
        notice.Active = false;
    }

    void PayStars(Node notice)
    {
        EstrellasManager.Instance.AniadirEstrellas(RewardStars);
        EstrellasManager.Instance.GuardarEstrellas();
        EfectoAparecer(notice);
    }
}
