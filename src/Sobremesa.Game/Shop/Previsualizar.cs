namespace Sobremesa.Game.Shop;

/// <summary>Shows the room with the item that the buy question is about, and then puts everything back as it was.</summary>
public sealed class Previsualizar : Component
{
    /// <summary>What would stand between the player and the room.</summary>
    public required Node obj1, obj2, obj3, obj4;

    public required Node mostrar1, mostrar2;

    (Node Node, bool Active)[]? before;

    public void IniciarPrevisualizar()
    {
        if (before is not null)
            return;
        before = [.. new[] { obj1, obj2, obj3, obj4, mostrar1, mostrar2 }.Select(node => (node, node.Active))];
        obj1.Active = obj2.Active = obj3.Active = obj4.Active = false;
        mostrar1.Active = mostrar2.Active = true;
        HabitacionesManager.Instance.CambiarHabitacionPrevisualizar();
        TipoDePrev();
    }

    public static void TipoDePrev()
    {
        if (TiendaManager.Instance.itemTiendaSeleccionado is { } card && card.tipo == TiendaAvisos.Instance.tipoDePrev)
            PersonalizacionCafeteria.Instance.Place(card.itemTiendaSO, guardar: false);
    }

    public void Volver()
    {
        if (before is null)
            return;
        foreach (var (node, active) in before)
            node.Active = active;
        before = null;

        // At a day's end the camera was in the room already.
        if (HabitacionesManager.Instance.habitacionActual == Habitaciones.VistaExterior)
            HabitacionesManager.Instance.CambiarHabitacionVolver();
        PersonalizacionCafeteria.Instance.IniciarDisenio();
    }
}
