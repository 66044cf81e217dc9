using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Game.Shell;

/// <summary>Slides the counter between the drinks and the pastries. The trays slide less far, so both see them.</summary>
public sealed class HabPedidosCambiar : Singleton<HabPedidosCambiar>
{
    public const int Drinks = 1, Pastries = 2;

    /// <summary>The counter, and the row of plates and trays.</summary>
    public Node objeto, objeto2;

    public float duracion = 1;

    /// <summary>How far the row slides with fewer than two trays out, and with more.</summary>
    public float desplazamientoX = -300, desplazamientoX2 = -450;

    public Node flechaDerecha, flechaIzquierda;

    /// <summary>Only its x counts: the counter's, at the pastries.</summary>
    public Vector2 posicionInicial, posicionInicial2, posicionHabitacion;
    public int habitacionActual = Drinks;
    public Leche Leche;
    public JarraDeLeche JarraDeLeche;
    public Complemento complementoCaramelo;

    public void IrHabitacion()
    {
        if (Leche.isDragging || JarraDeLeche.isDragging || complementoCaramelo.isDragging || JarraDeLeche.virtiendo)
            return;
        // From the row's home, not from where it is now: it may still be on its way back.
        var offset = BandejaManager.Instance.cantBandejas < 2 ? desplazamientoX : desplazamientoX2;
        SlideTo(Pastries, posicionHabitacion.X, posicionInicial2.X + offset);
    }

    public void VolverHabitacion() => SlideTo(Drinks, posicionInicial.X, posicionInicial2.X);

    /// <summary>Back to the drinks at once, with no arrows.</summary>
    public void VerificarYVolver()
    {
        objeto.StopTweens();
        objeto2.StopTweens();
        (objeto.X, objeto2.Position, habitacionActual) = (posicionInicial.X, posicionInicial2, Drinks);
        MostrarOcultarFlechas(false);
    }

    public void MostrarOcultarFlechas(bool shown) => (flechaDerecha.Active, flechaIzquierda.Active) = (shown, false);

    protected override void OnWake()
    {
        base.OnWake();
        (posicionInicial, posicionInicial2) = (objeto.Position, objeto2.Position);
    }

    void SlideTo(int station, float counterX, float rowX)
    {
        objeto.MoveToX(counterX, duracion, Ease.InOutSine);
        objeto2.MoveToX(rowX, duracion, Ease.InOutSine);
        habitacionActual = station;
        flechaDerecha.Active = UIManager.Instance.CompletarButton.Active = station == Drinks;
        flechaIzquierda.Active = station == Pastries;
    }
}
