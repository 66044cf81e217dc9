namespace Sobremesa.Game.Shell;

/// <summary>What the counter reports to <see cref="TutorialManager"/>. Each is the number of the hint that follows it.</summary>
public static class Hint
{
    public const int None = -1;
    public const int CupInSlot = 1, CoffeePoured = 2, EspressoOnPlate = 3, PastryOnTray = 4;
    public const int LatteOnPlate = 6, FrothingOpened = 7, MilkFrothed = 8;

    /// <summary>No hint has this number: it ends the americano's.</summary>
    public const int WaterPoured = 10;
}
