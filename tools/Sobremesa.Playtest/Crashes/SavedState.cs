using System.Text.Json;
using Sobremesa.Game.Cloud;
using Sobremesa.Game.Orders;

namespace Sobremesa.Playtest;

/// <summary>What matters in a save, as one line of text that can pass between processes.</summary>
sealed record SavedState(string Line)
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public int Day => Game.dia;

    SaveData Game => JsonSerializer.Deserialize<Contents>(Line, Json)!.Game;

    public static SavedState Of(SaveStore store) => new(JsonSerializer.Serialize(
        new Contents(RecordMapping.Fill(store), store.Load<List<ItemComida>>(SaveKeys.AvailablePastries, [])), Json));

    /// <summary>
    /// What is wrong with going from the state before straight to this one, in a game played well; null if nothing.
    /// </summary>
    public string? FaultSince(SavedState earlier)
    {
        var (before, after) = (earlier.Game, Game);
        if (after.dia != before.dia)
            return Hearts(after) > Hearts(before) ? null : $"Day {before.dia} was counted without its hearts.";
        var paid = after.monedas < before.monedas || after.estrellas < before.estrellas;
        return paid && Owned(after) == Owned(before) ? $"On day {after.dia} something was paid for and not received." : null;

        static int Hearts(SaveData game) => game.clientesDatos?.Sum(customer => customer.corazones) ?? 0;
        static int Owned(SaveData game) => (game.itemsObtenidos?.Count ?? 0) + (game.vestimentaObtenidos?.Count ?? 0);
    }

    sealed record Contents(SaveData Game, List<ItemComida> Demand);
}
