using Sobremesa.Game.Orders;
using Sobremesa.Game.Scenes;
using Sobremesa.Game.Station;

namespace Sobremesa.Playtest;

// A newcomer, who knows no recipe and does just what the paw does.
public sealed partial class Cafe
{
    const int MostHints = 30;

    static Guide? ShownHint => Array.Find(TutorialManager.Instance.tutoriales, hint => hint.Active)?.Get<Guide>();

    /// <summary>Prepares a save with the whole menu, whose next first order asks for this drink as a new one.</summary>
    public static void UnlockNext(SaveStore save, Bebida drink)
    {
        OwnTheWholeMenu(save);
        save.Save(SaveKeys.AvailableDrinks, Items(Bebida.Espresso, Bebida.EspressoDoble, drink));
        save.Save(SaveKeys.UnlockedDrinks, Items(Bebida.Espresso, Bebida.EspressoDoble));

        static List<ItemBebida> Items(params Bebida[] drinks) => [.. drinks.Select(bebida => new ItemBebida { bebida = bebida })];
    }

    /// <summary>Copies the paw for as long as there are hints.</summary>
    /// <param name="beforeEach">Called when a new gesture is on show.</param>
    public void FollowTheHints(Action? beforeEach = null)
    {
        for (var step = 0; step < MostHints; step++)
        {
            Wait(HabPedidosCambiar.Instance.duracion + 0.1f);
            WaitUntil(() => ShownHint is not { Gesture.Target: null }, "the paw");
            if (ShownHint is not { Gesture: ({ } target, var destination) })
                return;

            beforeEach?.Invoke();
            if (destination is not null)
                Drag(target, destination);
            else if (target.IsWithin(JarraManager.Instance.espumarUI))
                Hold(target);
            else
                Click(target);
            if (View != Habitaciones.ZonaPreparacion)
                return;
        }
        throw Failure("The hints go round in circles.");
    }
}
