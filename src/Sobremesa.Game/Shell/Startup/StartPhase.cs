namespace Sobremesa.Game.Shell;

/// <summary>The order in which the café's components start: all saved state is loaded before the first screen.</summary>
public static class StartPhase
{
    public const int Day = -3, Customers = -2, Shop = -1, Load = 0, Update = 1, FirstScreen = 2;
}
