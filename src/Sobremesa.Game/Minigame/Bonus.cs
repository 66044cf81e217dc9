namespace Sobremesa.Game.Minigame;

/// <summary>A kind of bonus: its name for the player, and one of the three codes.</summary>
public sealed record Bonus(Phrase bonusTexto, string codigo)
{
    public const string Earnings = "masGanancias", Tips = "masPropinas", Coins = "masMonedas";
}
