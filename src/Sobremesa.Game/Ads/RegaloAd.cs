using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Ads;

/// <summary>The street's gift: a wall, a floor or a decoration for watching an advertisement, at most once an hour.</summary>
public sealed class RegaloAd : Singleton<RegaloAd>
{
    const string KEY_ULTIMO_REGALO = SaveKeys.LastGiftTime;
    const string REGALO_ELEGIDO_KEY = SaveKeys.OfferedGift, REGALO_ELEGIDO_TIME = SaveKeys.OfferedGiftTime;
    const int FirstDay = 2;

    public List<ItemTiendaSO> itemsDisponibles = [];
    public ItemTiendaSO? itemSeleccionado;

    /// <summary>A decoration is shown as it is; a wall or a floor is a pattern, cut to its frame.</summary>
    public Image itemImage, imagePared, imageSuelo;

    public Node gOpared, gOsuelo;

    /// <summary>The kind of gift, and the name of its design.</summary>
    public Label itemTexto, designName;

    static DateTime Now => Stage.Platform.Clock.GetLocalNow().DateTime;
    static UIManager UI => UIManager.Instance;

    /// <summary>The gift that the player saw within the hour, unless they own it by now.</summary>
    ItemTiendaSO? Pinned => IsWithinTheHour(REGALO_ELEGIDO_TIME)
        ? itemsDisponibles.Find(item => item.Codigo == Store.Load(REGALO_ELEGIDO_KEY, "") && !IsOwned(item))
        : null;

    public void VerificarAvisoRegalo()
    {
        if (DiaManager.Instance.diaNum >= FirstDay && !IsWithinTheHour(KEY_ULTIMO_REGALO))
            ElegirRegalo();
    }

    public void ElegirRegalo()
    {
        var pinned = Pinned;
        itemSeleccionado = pinned ?? SeleccionarItem();
        if (pinned is not null)
            Log.Info($"Usando regalo guardado: {pinned.Codigo}");
        else if (itemSeleccionado is null)
            Log.Info("No hay más regalos, ocultando UI.");
        UI.destello.Active = itemSeleccionado != pinned;
        MostrarRegaloUI();
    }

    public ItemTiendaSO? SeleccionarItem()
    {
        var unowned = itemsDisponibles.FindAll(item => !IsOwned(item));
        var item = unowned.Count == 0 ? null : Random.Pick(unowned);
        Log.Info(item is null ? "¡El jugador ya tiene todos los regalos posibles!" : $"Se eligió el regalo: {item.Codigo}");
        return item;
    }

    public void MostrarRegaloUI()
    {
        UI.MostrarOcultarRegaloButton(itemSeleccionado is not null);
        if (itemSeleccionado is not { DressesTheRoom: true } gift)
            return;
        (itemTexto.Phrase, designName.Phrase) = (TiendaAvisos.Instance.NameOf(gift), gift.Nombre);
        gOpared.Active = gift.ItemTipo == ItemTipo.Paredes;
        gOsuelo.Active = gift.ItemTipo == ItemTipo.Suelos;
        itemImage.Node.Active = gift.ItemTipo == ItemTipo.Decoracion;
        (gOpared.Active ? imagePared : gOsuelo.Active ? imageSuelo : itemImage).Sprite = gift.ItemSprite;
    }

    /// <summary>
    /// The panel has opened: pins its gift for an hour, after choosing another if that one has been bought meanwhile.
    /// </summary>
    public void GuardarRegalo()
    {
        if (itemSeleccionado is not null && IsOwned(itemSeleccionado))
            ElegirRegalo();

        if (itemSeleccionado is null)
        {
            UI.AbrirCerrarRegaloUI(false);
        }
        else if (Pinned is null)
        {
            Store.Save(REGALO_ELEGIDO_KEY, itemSeleccionado.Codigo);
            Stamp(REGALO_ELEGIDO_TIME);
            Log.Info($"Regalo guardado al abrir UI: {itemSeleccionado.Codigo}");
        }
    }

    public void MostrarAd() => AdmobAdsScript.Instance.RegaloRewardedAd();

    public void EntregarRegalo()
    {
        Log.Info("por entregar regalo");
        if (itemSeleccionado is not { } gift)
            return;
        Log.Info("entregar regalo");

        TiendaManager.Instance.GuardarItemsTiendaObtenidos(gift.Codigo);
        PersonalizacionCafeteria.Instance.Place(gift, guardar: true);
        RegistrarEntregaDeRegalo();
        Store.Delete(REGALO_ELEGIDO_KEY);
        Store.Delete(REGALO_ELEGIDO_TIME);

        DesbloqueablesManager.Instance.AbrirRegaloDesbloqueado(gift);
        UI.AbrirCerrarRegaloUI(false);
        UI.MostrarOcultarRegaloButton(false);
        itemSeleccionado = null;
        TiendaManager.Instance.VerificarObtenidos();
        Fade.Instance.DesactivarBotones();
    }

    public void RegistrarEntregaDeRegalo() => Stamp(KEY_ULTIMO_REGALO);

    static bool IsOwned(ItemTiendaSO item) => TiendaManager.Instance.BuscarItemObtenido(item.Codigo);

    /// <summary>Year first, which every region reads alike: with day and month swapped, an hour could last for months.</summary>
    static void Stamp(string key) => Store.Save(key, Now.ToString("s"));

    /// <summary>A time that cannot be read counts as absent.</summary>
    static bool IsWithinTheHour(string key) =>
        DateTime.TryParse(Store.Load(key, ""), out var then) && (Now - then).TotalHours < 1;
}
