using Sobremesa.Game.Character;

namespace Sobremesa.Playtest;

// The wardrobe.
public sealed partial class Cafe
{
    static readonly string[] TabOfLayer = ["fur", "eyes", "mouth", "detail", "apron", "shirt"];

    public List<ItemPersonalizacion> UnownedClothes =>
        [.. Clothes.Where(item => !CreacionPersonaje.Instance.ItemEstaDesbloqueado(item.codigo))];

    static PersonalizacionAlmacenSO Wardrobe => Assets.Data<PersonalizacionAlmacenSO>("wardrobe");
    static IEnumerable<ItemPersonalizacion> Clothes => Wardrobe.Capas().SelectMany(layer => layer);

    /// <summary>Accepts the look in the wardrobe that a new game's Play has opened, which starts the day.</summary>
    public void ConfirmFirstDressing()
    {
        Click("wardrobe/ok");
        WaitUntil(() => View == Habitaciones.AtencionAlCliente, "the café to open");
    }

    /// <summary>Taps each of these cards of the open wardrobe, on its tab.</summary>
    public void TryOn(params string[] codes)
    {
        foreach (var code in codes)
        {
            Click($"wardrobe/tabs/{TabOfLayer[(int)Clothes.Single(item => item.codigo == code).tipoAspecto]}");
            Click($"wardrobe/cards/{code}");
        }
    }

    /// <summary>Tries it on in the open wardrobe, and says yes to the price.</summary>
    public void BuyClothes(string code)
    {
        TryOn(code);
        Click("wardrobe/ok");
        Click("wardrobe-question/buy");
    }

    /// <summary>From the street and back to it: buys all that can be paid, cheapest first, leaving some coins unspent.</summary>
    public void BuyAffordableClothes(float coinsToKeep = 0)
    {
        ItemPersonalizacion? Next() => UnownedClothes
            .Where(item => item.valor <= (item.coinEstrella ? Stars : Coins - coinsToKeep))
            .MinBy(item => item.valor);

        if (CreacionPersonaje.Instance.ComprobarVestirGratis() || Next() is null)
            return;
        Click("wardrobe-button");
        while (Next() is { } item)
        {
            BuyClothes(item.codigo);
            if (UnownedClothes.Contains(item))
                throw Failure($"\"{item.codigo}\" could be paid but was not sold.");
        }
        Click("wardrobe/ok");
        WaitUntil(() => !IsShown("wardrobe"), "the wardrobe to close");
    }

    /// <summary>Saves what confirming the first dressing unchanged would have.</summary>
    static void SkipFirstDressing(SaveStore save)
    {
        var look = Wardrobe.Capas().Select(layer => layer[0].codigo).ToList();
        foreach (var (key, code) in CreacionPersonaje.guardadoKeys.Zip(look))
            save.Save(key, code);
        save.Save(CreacionPersonaje.itemsObtenidosListaKey, look);
        save.Save(CreacionPersonaje.vestirGratisUsado, true);
    }
}
