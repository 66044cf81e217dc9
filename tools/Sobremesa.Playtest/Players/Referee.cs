using Sobremesa.Game.Orders;

namespace Sobremesa.Playtest;

/// <summary>Checks after every frame what must hold however the game is played, and throws when it does not.</summary>
public sealed class Referee
{
    /// <summary>A puzzle board that has run out, an arranged outage, and a call that met a jump of the clock.</summary>
    static readonly string[] Harmless = ["No hay más teclas disponibles", "was told to fail", nameof(TimeoutException)];

    readonly Cafe cafe;
    Stage stage;
    Scene scene;
    int day, wonDay;

    public Referee(Cafe cafe)
    {
        (this.cafe, stage, scene, day) = (cafe, cafe.Stage, cafe.Stage.Scene, cafe.Day);
        cafe.FramePlayed += CheckTheLog;
        cafe.FramePlayed += CheckTheWallets;
        cafe.FramePlayed += CheckTheStreet;
        cafe.FramePlayed += CheckTheDay;
    }

    public int DaysWon { get; private set; }

    /// <summary>A load from the cloud replaces the scene without a restart, and one of the codes skips days.</summary>
    bool DayMayJump => cafe.Stage == stage && cafe.Stage.Scene != scene || cafe.Stage.Keyboard.Focus?.Node.Name == "code";

    // The code for hearts can bring a chapter before the first drink is unlocked, and its order then has only pastries.
    static bool IsHarmless(string line) => Harmless.Any(line.Contains)
        || line.StartsWith("No hay nada que pedir para B") && BebidasManager.Instance.bebidasDesbloqueadas.Count == 0;

    void CheckTheLog()
    {
        if (cafe.Complaints.Find(line => !IsHarmless(line)) is { } complaint)
            throw cafe.Failure($"The game complained: {complaint}");
        cafe.Complaints.Clear();
    }

    // Coins may be overdrawn by supplies; stars are only ever spent on what they can pay for.
    void CheckTheWallets()
    {
        if (!float.IsFinite(cafe.Coins) || !(cafe.Stars >= 0))
            throw cafe.Failure($"The player has {cafe.Coins} coins and {cafe.Stars} stars.");
    }

    void CheckTheStreet()
    {
        if (cafe.View == Habitaciones.VistaExterior && !Fade.Instance.shield.Active && (cafe.HasCustomer || cafe.DayIsOver))
            throw cafe.Failure("The day goes on while the player stands in the street.");
    }

    void CheckTheStories()
    {
        if (cafe.ChaptersTold.Concat(cafe.AchievementsCollected).CountBy(key => key).Any(key => key.Value > 1))
            throw cafe.Failure("A chapter or an achievement was counted twice.");
    }

    void CheckTheDay()
    {
        if (cafe.Day != day && !DayMayJump)
        {
            if (cafe.Day != day + 1 || wonDay != day)
                throw cafe.Failure($"The day went from {day} to {cafe.Day} without being won.");
            CheckTheStories();
            DaysWon++;
        }

        (stage, scene, day) = (cafe.Stage, cafe.Stage.Scene, cafe.Day);
        var won = UIManager.Instance is { resumen.IsShown: true, continuarButton.IsShown: true }
            && DiaCompletadoManager.Instance.continuarTipo == ContinuarTipo.ganancias;
        wonDay = won ? day : 0;
    }
}
