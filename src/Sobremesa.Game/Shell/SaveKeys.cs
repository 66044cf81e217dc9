namespace Sobremesa.Game.Shell;

/// <summary>
/// What a saved game holds, besides the answers that the stories remember. Each key names a file in players' saves, so
/// none may ever change.
/// </summary>
public static class SaveKeys
{
    // Progress
    public const string Day = "dia";
    public const string Coins = "keyMoney";
    public const string Stars = "keyEstrellas";
    public const string PuzzleTargetsCompleted = "conGanKey";
    public const string UpdateApplied = "PrimeraVersion";

    // The menu
    public const string AvailableDrinks = "bebidasDisponiblesKey";
    public const string UnlockedDrinks = "bebidasDesbloqueadaskey";
    public const string Recipes = "bebidasRecetasKey";
    public const string AvailablePastries = "comidasDisponiblesGuardado";
    public const string PastryOnDisplay = "expositorGuardado";

    // The shop and the room
    public const string OwnedItems = "ComestiblesObtenidos";
    public const string Wall = "SCParedKey";
    public const string Floor = "SCSueloKey";
    public const string DoorDecoration = "decoPuertaKey";
    public const string CounterDecoration = "decoMostradorKey";
    public const string TableDecoration = "decoMesaKey";
    public const string Pothos = "CarolPotus";

    // The cat
    public const string OwnedClothes = "ItemsPersonalizacion";
    public const string FreeDressingUsed = "VestirGratis";
    public const string Fur = "pelaje_Key";
    public const string Eyes = "ojos_Key";
    public const string Mouth = "boca_Key";
    public const string Detail = "detalles_Key";
    public const string Apron = "delantal_Key";
    public const string Shirt = "remeras_Key";

    // The customers
    public const string AvailableCustomers = "clientesDisponibles";
    public const string NewCustomer = "nuevoCliente";
    public const string Hearts = "GuardadoClientes";
    public const string Chapters = "GuardadoPedidos";
    public const string VisitorInvited = "SabrinaEvento00";
    public const string Achievements = "ListaLogros";
    public const string AchievementStars = "ListaEstrellas";

    // What is shown or paid only once
    public const string RecipesNotice = "avisoReceta";
    public const string NoteNotice = "avisoPedido";
    public const string NewsSeen = "novedadesVistas";
    public const string PromotionSeen = "promocionVista";
    public const string PromotionPaid = "ZorviEstrella";

    // Advertisements and their gift
    public const string AdCounter = "valorGuardadoAds";
    public const string LastGiftTime = "UltimoRegaloTime";
    public const string OfferedGift = "RegaloElegidoCodigo";
    public const string OfferedGiftTime = "RegaloElegidoTime";

    // Settings
    public const string Language = "LenguajeGuardado";
    public const string MusicVolume = "volumenMusica";
    public const string EffectsVolume = "volumenEfectos";

    /// <summary>There once the device has uploaded to the cloud, or loaded from it.</summary>
    public const string CloudUsed = "guardadoNube";

    /// <summary>
    /// The digest of the cloud's record as this device last uploaded or loaded it. A record that differs is another
    /// device's, and is not replaced unasked. It stays on the device: the record does not carry it.
    /// </summary>
    public const string CloudCopy = "copiaNube";

    /// <summary>
    /// The digests of the records that this device has begun to upload since it last loaded one, the latest last. Each is
    /// on the disk before its record can reach the cloud, so that an upload that was stopped halfway is still known as its own.
    /// </summary>
    public const string CloudSent = "enviosNube";

    /// <summary>When the café on this device was last saved at a day's end, sent or loaded, in Unix milliseconds.</summary>
    public const string CafeSavedAt = "fechaCafe";
}
