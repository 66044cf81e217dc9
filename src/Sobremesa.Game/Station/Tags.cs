namespace Sobremesa.Game.Station;

/// <summary>What a drop can land on.</summary>
public static class Tags
{
    public const string
        Bandeja = "Bandeja", Bin = "Bote", Slot = "MaquinaPosicionTaza", MachineButton = "MaquinaBoton", Jug = "Jarra",
        Cup = "Taza", Pastry = "Comestible";
}
