/*
 * Keeps a saved list of pastries with weights and draws from it at random in proportion to them.
 * OnStart loads the list, giving the two starting pastries as the fallback, and each method that
 * changes the list saves it before returning. CrearItemComida, VerificarLista and Match set the
 * weights that Draw later adds up, so a pastry's chance depends on its share of the total, not on
 * its weight alone.
 */
namespace Sobremesa.Game.Orders;

/// <summary>The demand for pastries. A new one is all the rage, and settles down over a week.</summary>
public sealed class ComestiblesRandomManager : Singleton<ComestiblesRandomManager>
{
    public const int NewWeight = 90, SettledWeight = 20;
    const int DailyDecay = 10;

    public List<ItemComida> comidasDisponibles =
    [
        new() { comida = Comida.Medialuna, posibilidadDePedido = SettledWeight },
        new() { comida = Comida.Galleta, posibilidadDePedido = SettledWeight },
    ];

    public string comidasGuardado = SaveKeys.AvailablePastries;

    public void CrearItemComida(Comida comida)
    {
        comidasDisponibles.Add(new() { comida = comida, posibilidadDePedido = NewWeight });
        GuardarComidaLista();
    }

    /// <summary>The day's decay.</summary>
    public void VerificarLista()
    {
        foreach (var item in comidasDisponibles)
        {
            // Each call takes one step, so a new pastry goes from 90 to 20 in seven calls. The
            // floor turns 25 into 20 rather than 15, and a weight already at or below 20 stays as
            // it is.
            if (item.posibilidadDePedido > SettledWeight)
                item.posibilidadDePedido = Math.Max(SettledWeight, item.posibilidadDePedido - DailyDecay);
            Log.Info($"{item.comida} {item.posibilidadDePedido}");
        }
        GuardarComidaLista();
    }

    /// <summary>Leaves exactly these pastries in demand. Those that were not join as settled ones.</summary>
    public void Match(IReadOnlyList<Comida> owned)
    {
        // Pastries that stay keep their weight, so one still in its first week goes on decaying
        // from where it was.
        comidasDisponibles.RemoveAll(item => !owned.Contains(item.comida));
        // Except yields each missing pastry once, even if owned repeats it, and ConvertAll copies
        // the list first, so adding inside the loop is allowed.
        foreach (var comida in owned.Except(comidasDisponibles.ConvertAll(item => item.comida)))
            comidasDisponibles.Add(new() { comida = comida, posibilidadDePedido = SettledWeight });
        GuardarComidaLista();
    }

    public void GuardarComidaLista() => Store.Save(comidasGuardado, comidasDisponibles);

    public ItemComida? SeleccionarComidaAleatoria() => Draw(comidasDisponibles);

    /// <summary>A draw among the other pastries.</summary>
    public ItemComida? AnyBut(Comida taken) => Draw(comidasDisponibles.FindAll(item => item.comida != taken));

    protected override void OnStart() => comidasDisponibles = Store.Load(comidasGuardado, comidasDisponibles);

    static ItemComida? Draw(List<ItemComida> items)
    {
        var total = items.Sum(item => item.posibilidadDePedido);
        Log.Info($"Suma total de probabilidades: {total}");
        var drawn = 1 + Random.Next(Math.Max(total, 0));
        Log.Info($"Número aleatorio generado: {drawn}");

        // The weights form consecutive ranges along the running sum. With 20, 20 and 90, a draw of
        // 20 takes the first pastry, 21 the second and 41 the third.
        var reached = 0;
        foreach (var item in items)
        {
            reached += item.posibilidadDePedido;
            Log.Info($"Comida: {item.comida}, Probabilidad acumulada: {reached}");
            if (reached < drawn)
                continue;
            Log.Info($"¡Comida seleccionada!: {item.comida}");
            return item;
        }

        Log.Error("No se seleccionó ninguna comida. Esto no debería ocurrir.");
        return null;
    }
}
