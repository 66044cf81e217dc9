namespace Sobremesa.Game.Shell;

/// <summary>The star wallet. It is saved only when asked.</summary>
public sealed class EstrellasManager : Singleton<EstrellasManager>
{
    public Label estrellasContador, estrellasContadorTienda, ContadorPersonalizacion;
    public float estrellasInicial;
    public string keyEstrellas = SaveKeys.Stars;
    public float estrellasCount;

    /// <summary>
    /// The most stars that a saved balance may hold. Play pays a few at a time (a café with all it can buy has under twenty
    /// by day 70) and never spends below none; a million is far beyond any player, and anything outside is damage.
    /// </summary>
    public const float MostStars = 1_000_000;

    public void Iniciar()
    {
        estrellasCount = Store.Load(keyEstrellas, estrellasInicial, stars => stars is >= 0 and <= MostStars);
        ActualizarEstrellas();
    }

    public void AniadirEstrellas(float amount)
    {
        estrellasCount += amount;
        ActualizarEstrellas();
        AudiosManager.Instance.AudioCoin();
    }

    public void QuitarEstrellas(float amount)
    {
        estrellasCount -= amount;
        ActualizarEstrellas();
    }

    /// <summary>Only says whether the price can be paid.</summary>
    public bool ComprarConEstrellas(float price) => price <= estrellasCount;

    public void GuardarEstrellas() => Store.Save(keyEstrellas, estrellasCount);

    public void ActualizarEstrellas()
    {
        Span<char> count = stackalloc char[Cents.Longest];
        estrellasCount.TryFormat(count, out var length);
        count = count[..length];
        estrellasContador.Write(count);
        estrellasContadorTienda.Write(count);
        ContadorPersonalizacion.Write(count);
    }

    protected override void OnStart() => Iniciar();
}
