namespace Sobremesa.Game.Station;

/// <summary>What pours into a cup. A machine button and the slot below it go by the number of their source.</summary>
public static class Source
{
    public const int None = 0, Coffee = 1, Milk = 2, Water = 3;
}
