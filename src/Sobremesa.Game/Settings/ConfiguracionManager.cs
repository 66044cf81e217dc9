namespace Sobremesa.Game.Settings;

/// <summary>The choice of language, and the link to the privacy page.</summary>
public sealed class ConfiguracionManager : Component
{
    public const string lenguajeGuardadoKey = SaveKeys.Language;

    public string enlacePoliticaPrivacidad;

    /// <summary>The saved language, or else the system's, or else English; so even the loading screen speaks it.</summary>
    public static string StartingLanguage(Platform platform) =>
        Phrasebook.FirstSpoken(platform.Store.Load(lenguajeGuardadoKey, ""), platform.Device.Language);

    public void CargarLenguaje()
    {
        if (Store.Has(lenguajeGuardadoKey))
            ChangeLanguage(Store.Load(lenguajeGuardadoKey, ""));
    }

    public void SetEnglish() => Choose("en");

    public void SetSpanish() => Choose("es");

    public void SetIndonesio() => Choose("id");

    public void SetPortugues() => Choose("pt");

    /// <summary>A code that is none of the game's changes nothing.</summary>
    public void ChangeLanguage(string languageCode)
    {
        if (Phrasebook.Languages.Contains(languageCode))
            Stage.SelectLanguage(languageCode);
        DiaManager.Instance.ActualizarDia();
    }

    public void AbrirEnlacePoliticaPrivacidad() => Stage.Platform.Device.OpenLink(enlacePoliticaPrivacidad);

    protected override void OnStart() => CargarLenguaje();

    void Choose(string languageCode)
    {
        ChangeLanguage(languageCode);
        Store.Save(lenguajeGuardadoKey, languageCode);
    }
}
