using Sobremesa.Game.Customers;

namespace Sobremesa.Playtest;

// The customers' chapters, and the achievements at their ends.
public sealed partial class Cafe
{
    const float LongestPerformanceSeconds = 25;

    public IReadOnlyList<string> ChaptersTold => GuardadoDatosClientes.Instance.pedidosEspCompletados;

    /// <summary>The customers whose achievement is unlocked and has paid its stars.</summary>
    public IReadOnlyList<string> AchievementsCollected => LogrosManager.Instance.listaEstrellasVistas;

    /// <summary>A chapter is being told, and its last line has not been reached.</summary>
    public bool IsInDialogue => PedidoEspecialManager.Instance.pedidoEspecialEnProgreso;

    /// <summary>Writes a save whose next day opens with this chapter, counted from 1, after the given answers.</summary>
    public static Action<SaveStore> AtChapter(string customer, int number, params string[] flags) => save =>
    {
        var story = Array.FindAll(Storybook.Shipped.pedidosEspeciales, chapter => chapter.cliente.nombre == customer);
        OwnTheWholeMenu(save);

        // Carol comes with her pastry: missing from the list, she would be added as the new customer.
        save.Save(SaveKeys.AvailableCustomers, ClientesManager.StartingCustomers.Union(["Carol", customer]).ToList());
        save.Save(SaveKeys.NewCustomer, customer);
        save.Save(SaveKeys.Hearts, new List<ClienteDatos> { new(customer, story[number - 1].CorazonesNecesarios) });
        save.Save(SaveKeys.Chapters, story.Take(number - 1).Select(chapter => chapter.keyGuardado).ToList());
        foreach (var flag in flags)
            save.Save(flag, true);
    };

    /// <summary>Answers every line of the chapter being told, if there is one, but for its last: the order.</summary>
    /// <param name="answer">The button to press wherever there are two: 1 or 2. Without it the seed decides.</param>
    public void HearTheChapter(int? answer = null)
    {
        while (IsInDialogue)
            AnswerTheLine(answer);
    }

    /// <summary>Hears one line out, or sits through a performance, and goes on to the next.</summary>
    public void AnswerTheLine(int? answer = null)
    {
        var events = PedidoEspecialEventos.Instance;
        WaitUntil(() => !events.IsPerforming, "the performance to end", LongestPerformanceSeconds);
        if (!events.noMostrarTexto)
            Listen();
        Click(IsShown("speech/answer2") ? $"speech/answer{answer ?? SeededAnswer()}"
            : IsShown("speech/answer1") ? "speech/answer1"
            : "room/go-on");
    }

    /// <summary>From the street: opens every achievement that still holds its star.</summary>
    public void CollectAchievements()
    {
        var achievements = LogrosManager.Instance;
        if (!achievements.notificacion.Active)
            return;
        Click("achievements-button");
        foreach (var customer in achievements.listaLogrosGuardados.FindAll(achievements.HoldsItsStar))
        {
            Click($"achievements/{customer}");
            Dismiss("ending");
        }
        Dismiss("achievements");
    }

    // Not by the dice: an odd seed and an even one are to take opposite sides of every choice.
    int SeededAnswer()
    {
        var chapter = Array.IndexOf(Storybook.Shipped.pedidosEspeciales, PedidoEspecialManager.Instance.pedidoSeleccionado);
        return 1 + ((setup.Seed + chapter) & 1);
    }
}
