/*
 * Plays the café sensibly by choosing one action at a time from what the game shows at that
 * moment. Move first clears panels and fades, then takes the first case that fits, so it keeps no
 * plan between calls and can start from a state left by another player. FinishTheDay repeats Move
 * until a later day begins in the street, while PrepareWithoutServing stops halfway through the
 * work on purpose. The clicking and waiting are done by the Cafe that the caller passes in.
 */
using Sobremesa.Game.Character;
using Sobremesa.Game.Orders;

namespace Sobremesa.Playtest;

/// <summary>A player who knows the game, and can pick it up in whatever state somebody else left it.</summary>
public sealed class Regular(Cafe cafe)
{
    /// <summary>
    /// A limit on calls to Move, so that a game which can no longer be finished ends in a failure
    /// and not in an endless loop.
    /// </summary>
    const int MostMovesInADay = 200;

    /// <summary>Plays until it stands in the street on a later day.</summary>
    public void FinishTheDay()
    {
        var day = cafe.Day;
        // Both conditions must be met: a later day number alone is not enough while the street's
        // play button cannot be clicked yet.
        for (var moves = 0; cafe.Day <= day || !InTheStreet; moves++)
        {
            if (moves == MostMovesInADay)
                throw cafe.Failure($"Good play cannot finish day {day}.");
            Move();
        }
    }

    /// <summary>Does the next sensible thing.</summary>
    public void Move()
    {
        // This comes first because the cases below read what is on screen, and a fade or an open
        // panel would mislead them. The first case that fits wins, so wardrobe and puzzle come
        // before the evening, and the evening before the rooms.
        ClearTheWay();
        if (cafe.IsShown("wardrobe") && CreacionPersonaje.Instance.ComprobarVestirGratis())
            cafe.ConfirmFirstDressing();
        else if (cafe.IsShown("wardrobe"))
            cafe.Hit(Key.Escape);
        else if (cafe.IsShown("puzzle"))
            cafe.PlayPuzzle();
        else if (cafe.DayIsOver)
            SpendTheEvening();
        else if (cafe.View == Habitaciones.VistaExterior)
            LeaveTheStreet();
        else if (cafe.View == Habitaciones.ZonaPreparacion)
            Work();
        else if (!cafe.HasCustomer)
            cafe.WaitUntil(() => cafe.HasCustomer || cafe.DayIsOver, "a customer");
        else if (PedidoManager.Instance.pedidoTerminado)
            cafe.SeeTheCustomerOff();
        else if (cafe.Day == 1 && cafe.IsShown("room/skip"))
            cafe.Listen(); // The how-to-play pages may open over the very first order.
        else
            cafe.TakeTheOrder();
    }

    /// <summary>
    /// Leaves the prepared order on the counter. Outside the preparation area it only clears the
    /// way.
    /// </summary>
    public void PrepareWithoutServing()
    {
        ClearTheWay();
        if (cafe.View == Habitaciones.ZonaPreparacion)
            cafe.PrepareTheOrder();
    }

    bool InTheStreet => cafe.View == Habitaciones.VistaExterior && cafe.CanClick("exterior/play");

    /// <summary>
    /// Compares the stars held with the price of everything still unowned that costs stars: with 5
    /// held and prices of 3 and 4 left, 5 &lt; 7 is true. With nothing left to buy the sum is 0 and
    /// this is false.
    /// </summary>
    bool NeedsStars => cafe.Stars < cafe.UnownedItems.Where(item => item.ItemEstrella).Sum(item => item.Precio)
        + cafe.UnownedClothes.Where(item => item.coinEstrella).Sum(item => item.valor);

    void LeaveTheStreet()
    {
        if (!InTheStreet)
        {
            // The street is in view but its button is not ready, so this move only waits and the
            // next one looks again.
            cafe.Wait(1);
            return;
        }
        cafe.CollectAchievements();
        cafe.CollectTheGift();
        // Clothes wait until no unowned item that grows the menu is left, so they never take coins
        // from one.
        if (!cafe.UnownedItems.Any(item => item.GrowsTheMenu))
            cafe.BuyAffordableClothes();
        cafe.Click("exterior/play");
    }

    void Work()
    {
        cafe.PrepareTheOrder();
        cafe.Serve();
    }

    void SpendTheEvening()
    {
        switch (DiaCompletadoManager.Instance.continuarTipo)
        {
            case ContinuarTipo.ganancias:
                cafe.AwaitTheSummary();
                cafe.Click(cafe.IsShown("retry") ? UIManager.Instance.reintentarButton : UIManager.Instance.continuarButton);
                break;
            case ContinuarTipo.clientes:
                cafe.Continue();
                break;
            case ContinuarTipo.tienda:
                cafe.ShopWell();
                break;
            // Without a need for stars this stage falls to the default, which ends the day without
            // the offer.
            case ContinuarTipo.masMonedas when NeedsStars:
                cafe.WatchTheOffer();
                cafe.AwaitTheStreet();
                break;
            default:
                cafe.FinishTheDay();
                break;
        }
    }

    /// <summary>Lets go, lets fades end, and closes whatever Escape closes, but for the evening's offer.</summary>
    void ClearTheWay()
    {
        if (cafe.Stage.Pointer.IsDown)
            cafe.Release();
        // At most ten presses of Escape; after that the caller goes on with whatever is still
        // open.
        for (var closed = 0; closed < 10; closed++)
        {
            // A little longer than a fade, so that one begun by the last press is over before the
            // shield is looked at.
            cafe.Wait(UIManager.FadeSeconds + 0.1f);
            cafe.WaitUntil(() => !Fade.Instance.shield.Active, "the transition to end");
            if (!cafe.CanEscape || cafe.CanClick("offer/watch"))
                return;
            cafe.Hit(Key.Escape);
        }
    }
}
