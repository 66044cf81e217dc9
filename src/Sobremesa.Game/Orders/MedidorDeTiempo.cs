/*
 * Counts patience down from 99 over a random time between the two minute bounds, then turns what
 * is left into a tip and hearts. IniciarContador runs ContarPorcentaje as a sequence, which each
 * frame passes a new value to ActualizarPorcentaje. That stores it in porcentajeRedondeado and
 * redraws the label and bar. AnalizarTiempo later reads the stored value, so the outcome rests on
 * the last count and not on what the label shows.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Orders;

/// <summary>The customer's patience. Nobody leaves when it runs out: only the tip and the hearts shrink.</summary>
public sealed class MedidorDeTiempo : Singleton<MedidorDeTiempo>
{
    const int Rested = 100, Start = 99, Displeased = 45, Annoyed = 10, HeartsFlownForAStory = 20;

    /// <summary>
    /// Made once, so that the countdown builds no new string each frame. The index is the
    /// percentage itself, from 0 to 100.
    /// </summary>
    static readonly string[] Percentages = [.. Enumerable.Range(0, Rested + 1).Select(value => $"{value}%")];

    /// <summary>
    /// Highest threshold first, because the search takes the first tier that fits. In another
    /// order, 95 could stop at the tier for 45.
    /// </summary>
    static readonly Reward[] Rewards =
    [
        new(AtLeast: 90, Tip: 0.1f, Hearts: 20, HeartsFlown: 10),
        new(AtLeast: 75, Tip: 0.05f, Hearts: 15, HeartsFlown: 6),
        new(AtLeast: Displeased, Tip: 0, Hearts: 10, HeartsFlown: 3),
    ];

    public Label textoPorcentaje;
    public Image imageExpresion, barra;
    public Sprite imagenFeliz, imagenInconforme, imagenMolesto;
    public float MaximoMinutos, MinimoMinutos;

    /// <summary>The last value that the countdown showed. A reset leaves it as it is.</summary>
    public int porcentajeRedondeado;

    Sequence? countdown;

    public void IniciarContador()
    {
        // Stops a countdown still under way, or two would write to the same label and field.
        PararContador();
        countdown = Run(ContarPorcentaje());
    }

    public void ActualizarPorcentaje(int porcentaje)
    {
        porcentajeRedondeado = porcentaje;
        Show(porcentaje);
        if (porcentaje is Displeased or Annoyed)
            imageExpresion.Sprite = porcentaje == Displeased ? imagenInconforme : imagenMolesto;
    }

    public void PararContador() => countdown?.Stop();

    public void Reiniciar()
    {
        PararContador();
        imageExpresion.Sprite = imagenFeliz;
        ReiniciarTexto();
    }

    public void ReiniciarTexto() => Show(Rested);

    /// <summary>Rewards a complete order by the patience that is left.</summary>
    public void AnalizarTiempo(float costoPedido)
    {
        // Below 45 there is no tier, so neither tip nor hearts are given. At 80 an order costing
        // 200 brings a tip of 10 and 15 hearts; at 74 it brings no tip and 10 hearts.
        if (Array.Find(Rewards, tier => porcentajeRedondeado >= tier.AtLeast) is not { } reward)
            return;
        if (reward.Tip > 0)
            CostoPedido.Instance.AniadirValorPropina(reward.Tip * costoPedido);

        var order = PedidoManager.Instance;
        // A customer must be selected by now, since the hearts are stored under that name.
        var (nombre, isStory) = (order.clienteSeleccionado!.nombre, order.pedidoEspecialEnCurso);
        if (isStory)
            Log.Info($"{nombre} 10 corazones extra");
        ClienteCorazonesManager.Instance.AnimarCorazones(isStory ? HeartsFlownForAStory : reward.HeartsFlown);
        GuardadoDatosClientes.Instance.AniadirCorazones(nombre, reward.Hearts);
        ClienteCorazonesManager.Instance.ActualizarIcono(nombre, true);
    }

    IEnumerable<Wait> ContarPorcentaje()
    {
        var duration = Random.Between(MinimoMinutos, MaximoMinutos) * 60;
        ActualizarPorcentaje(Start);
        // With a duration of 120, an elapsed 30 gives 99 - 24.75, shown as 74. A duration of zero
        // skips the loop, and so the division, and leaves 99.
        for (var elapsed = 0f; elapsed < duration; elapsed += DeltaTime)
        {
            ActualizarPorcentaje((int)MathF.Round(Start - Start * elapsed / duration));
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Takes only 0 to 100, as anything else falls outside the array. The cast keeps the fraction:
    /// 45 fills 0.45 of the bar, where whole-number division would give 0.
    /// </summary>
    void Show(int percentage) => (textoPorcentaje.Text, barra.FillAmount) = (Percentages[percentage], (float)percentage / Rested);

    sealed record Reward(int AtLeast, float Tip, int Hearts, int HeartsFlown);
}
